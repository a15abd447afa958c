using FrameWork.Data;

namespace FrameWork.Commercialization;

/// <summary>A shop item that is claimed by watching an advertisement.</summary>
public sealed class FreeTimerPurchaseItem(PurchaseItemData data) : PurchaseItem(data)
{
    /// <summary>The hunting shop's free item.</summary>
    public const int HuntingItem = 100003;

    private const int FreeGiftConstants = 12;
    private const string Placement = "Shop";

    public override PurchaseItem Clone() => CloneSelf();

    public FreeTimerPurchaseItem CloneSelf() => new(m_data);

    public void BuyFree(int count, Action<string>? callBack) =>
        WatchAdvertisement(() =>
        {
            var factors = DataMgr.Instance.GetSqlService<Constant>().Get(FreeGiftConstants);
            SpecialDisCount = itemInfo.FirstOrDefault()?.item switch
            {
                Diamond => Util.ToFloat(factors.value1),
                Gold or PVPGold => Util.ToFloat(factors.value2),
                _ => SpecialDisCount,
            };
            // What the claim counts and what the caller records of it (a sold mark) are saved with the grant, so that
            // a claim cut short is either whole or not made at all.
            DataMgr.Instance.Transaction(() =>
            {
                BuyCallBack(true);
                EventCenter.Dispatch(ConstKey.Newbie_ReceiveFreeDiamond);
                callBack?.Invoke("");
            });
        });

    /// <summary>Grants nothing: the hunting shop calls <see cref="PurchaseItem.BuyCallBack"/> itself.</summary>
    public void HuntBuyFree(int count, Action<string>? callBack) => WatchAdvertisement(() => callBack?.Invoke(""));

    protected override RewardTipController.RewardTipInfo Grant(PurchaseItemInfo reward)
    {
        var multiplier = SpecialDisCount == 0 ? 1 : SpecialDisCount;
        var percent = GamePlay.Instance.addRewardPercent;
        reward.item.GetObjDirect(Util.Times(reward.count, multiplier, percent));
        return ID == HuntingItem ? new(reward) : new(reward, multiplier, percent);
    }

    private static void WatchAdvertisement(Action onWatched)
    {
        if (!UIAdsController.Instance.CanPlay(RewardAdsType.Shop))
        {
            BlackFlyTipSpawner.Instance.SpawnBlackTip(Vector3.Zero, LanguageController.Instance.GetContent("New003"));
            return;
        }
        EconomyAnalytics.Send("ad_button_click", ("ad_type", "rewarded_video"), ("ad_id", Placement));
        UIAdsController.Instance.ShowAds(RewardAdsType.Shop, Placement, onWatched);
    }
}
