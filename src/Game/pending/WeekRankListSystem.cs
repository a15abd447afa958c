/*
 * A singleton whose request returns at once without invoking the callback.
 */
namespace FrameWork;

public class WeekRankListSystem : Singleton<WeekRankListSystem>
{
    public void RequestUserInfo(Action? callback) { }
}
