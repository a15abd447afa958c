/*
 * Accepts a user request without invoking its callback, so nothing may wait on it.
 */
namespace FrameWork;

public class DayRankListSystem : Singleton<DayRankListSystem>
{
    public void Init() { }

    public void RequestUserInfo(Action? callback) { }
}
