/*
 * Singleton that answers guide queries with constants: no id counts as successful or running, yet
 * OnGuideComplete returns true for any id. The delay flag is its one stored value.
 */
namespace FrameWork.GameGuide;

public class GuideSystem : Singleton<GuideSystem>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public bool CheckGuideSuccess(int id) => false;

    public bool IsDelayPopResult { get; set; }

    public bool OnGuideComplete(int id) => true;

    public void CheckPhysicalReturn() { }

    public void CompleteGuide(int id) { }

    public void EndGameGuide() { }

    public bool JudegeOnRunning(int id) => false;

    public bool OnStrongGuidance() => false;
}
