namespace FrameWork.GameGuide;

public class GuideSystem : Singleton<GuideSystem>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public bool CheckGuideSuccess(int id) => false;
}
