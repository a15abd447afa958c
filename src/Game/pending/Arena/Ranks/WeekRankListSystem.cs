namespace FrameWork;

public class WeekRankListSystem : Singleton<WeekRankListSystem>
{
    public void RequestUserInfo(Action? callback) { }

    public GiftActivityItem? GetGiftActivityItem(string iapID) => null;
}
