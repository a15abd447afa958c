namespace FrameWork;

public class WeekRankListSystem : Singleton<WeekRankListSystem>
{
    public bool isopen;

    public void RequestUserInfo(Action? callback) { }

    public GiftActivityItem? GetGiftActivityItem(string iapID) => null;

    public bool CheckGiftActity() => false;
}
