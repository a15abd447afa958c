using FrameWork.Commercialization;

namespace FrameWork;

public class WeekRankListSystem : Singleton<WeekRankListSystem>
{
    public bool isopen;

    // Empty until the weekly list's server brings offers; the shop's pictures fill it by hand.
    public List<GiftActivityItem> offers = [];

    public void RequestUserInfo(Action? callback) { }

    public List<GiftActivityItem> GetGiftActivityItemList() => [.. offers];

    public GiftActivityItem? GetGiftActivityItem(string iapID) => offers.Find(offer => offer.iapID == iapID);

    public PurchaseItem? GetPopGiftActivityItem() =>
        offers.Count == 0 ? null : PurchaseSystem.Instance.GetPurchaseItemsByiapid(offers[0].iapID);

    public void GetGiftReward(GiftActivityItem offer) { }

    public bool CheckGiftActity() => offers.Count > 0;
}
