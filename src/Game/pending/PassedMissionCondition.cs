/*
 * Ad condition that never passes and does nothing after play.
 */
namespace FrameWork.UIAds;

public class PassedMissionCondition : IAdsCondition
{
    public bool Passed() => false;

    public void OnAfterPlay() { }
}
