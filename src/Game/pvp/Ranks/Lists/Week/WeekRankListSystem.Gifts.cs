using FrameWork.Commercialization;
using FrameWork.Data;

namespace FrameWork;

// The week's gift offers in the shop: each can be bought once a week.
public sealed partial class WeekRankListSystem
{
    /// <summary>Whether the week runs and holds an offer not yet bought.</summary>
    public bool CheckGiftActity() => CheckTime() && GetGiftActivityItemList().Count > 0;

    /// <summary>The offers not yet bought this week.</summary>
    public List<GiftActivityItem> GetGiftActivityItemList() =>
        giftActivityItemList.FindAll(offer => !IsContainiapid(offer.iapID));

    public bool IsContainiapid(string iapid) => Bought.Where(row => row.PurchaseIapid == iapid) is not null;

    public GiftActivityItem? GetGiftActivityItem(string iapid) =>
        giftActivityItemList.Find(offer => offer.iapID == iapid);

    /// <summary>The dearest unbought offer that the player has paid as much for before, else the cheapest.</summary>
    public PurchaseItem? GetPopGiftActivityItem()
    {
        var items = GetGiftActivityItemList()
            .Select(offer => PurchaseSystem.Instance.GetPurchaseItemsByiapid(offer.iapID))
            .OfType<PurchaseItem>()
            .OrderByDescending(item => Util.ToDouble(item.usdPrice))
            .ToList();
        var most = Util.ToDouble(Player.player.buyMaxPrice);
        return items.Find(item => Util.ToDouble(item.usdPrice) <= most) ?? items.LastOrDefault();
    }

    /// <summary>Grants a bought offer and keeps it as bought for the rest of the week, in one save.</summary>
    public void GetGiftReward(GiftActivityItem offer)
    {
        if (IsContainiapid(offer.iapID))
            return;
        Action? showLater = null;
        DataMgr.Instance.Transaction(() =>
        {
            foreach (var (kind, value) in offer.GetRewardInfo())
            {
                Action? show = null;
                Util.GetReward((int)kind, value, false, ref show, false);
                showLater += show;
            }
            Bought.Insert(new GiftShopActivity { PurchaseIapid = offer.iapID });
        });
        RewardTipController.ShowRewardTip();
        showLater?.Invoke();
    }
}
