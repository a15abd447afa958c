using FrameWork;
using FrameWork.Commercialization;

namespace Windage.Dev.Plays;

/// <summary>Brings up the desktop's store and its advertisement.</summary>
public static class StoreVerbs
{
    /// <summary>Starts buying a shop item from the store.</summary>
    [PlayVerb]
    public static void Buy(Play play, int itemId) =>
        (
            PurchaseSystem.Instance.GetPurchaseItems(itemId)
            ?? throw play.Game.Failure(
                $"expected ITEMID to be one of {string.Join(", ", PurchaseSystem.Instance.itemList.Select(item => item.ID))}; found {itemId}"
            )
        ).BuyIap(1, "Shop", null);

    /// <summary>Starts a rewarded advertisement.</summary>
    /// <summary>Gives VIP plus for so many days, as its purchase window does.</summary>
    [PlayVerb]
    public static void VipPlus(Play play, int days)
    {
        Player.player.SetHavePVPPremiumPlus(TimeUtil.GetUtcTimeNow().AddDays(days));
        play.Game.Step();
    }

    /// <summary>
    /// Grants a period of VIP ("vip") or VIP plus ("plus"), written "count_mode" ("1_1" is a week), as a reward does: it
    /// follows on from a bought one that runs.
    /// </summary>
    [PlayVerb]
    public static void GrantVip(Play play, string kind, string period)
    {
        Player.player.SetLocalVip(kind == "plus" ? SubscribeGoodsType.vipPlus : SubscribeGoodsType.vip, period);
        play.Game.Step();
    }

    /// <summary>
    /// Leaves the save holding VIP and VIP plus bought with no end, as a cloud copy that no career wrote, restored
    /// before such copies were refused, left it; the next start meets it.
    /// </summary>
    [PlayVerb]
    public static void VipWithNoEnd(Play play)
    {
        var profile = FrameWork.Data.DataMgr.Instance.GetSqlService<FrameWork.Data.PlayerData>();
        profile.Update(_ => true, nameof(FrameWork.Data.PlayerData.IsVipServer), true);
        profile.Update(_ => true, nameof(FrameWork.Data.PlayerData.IsVip), true);
        profile.Update(_ => true, nameof(FrameWork.Data.PlayerData.VipTime), default(DateTime));
        profile.Update(_ => true, nameof(FrameWork.Data.PlayerData.IsVipPlus), true);
        profile.Update(_ => true, nameof(FrameWork.Data.PlayerData.PVPPremiumPlusEndTime), default(DateTime));
    }

    [PlayVerb]
    public static void Advertise(Play play) => UIAdsController.Instance.ShowAds(RewardAdsType.ShopADs, "ShopADs", null);
}
