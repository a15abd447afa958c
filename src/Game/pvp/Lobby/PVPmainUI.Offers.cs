/*
 * Handles the advertisement and gift offers of the arena lobby: which buttons show, which pop-up
 * is queued, and what a watched advertisement pays. PopGiftActivityWin queues at most one window
 * per call, the gift activity before the advertisement offer. The offer's currency is kept in the
 * type field between calls, and NextAdOffer works out its next value. The advertisement button
 * takes another path, through WatchAd to PayAdvertisement.
 */
using static FrameWork.Menus;

namespace FrameWork;

// The offers and advertisements of the arena's lobby.
public sealed partial class PVPmainUI
{
    /// <summary>
    /// AdReward rounds up to whole units before multiplying by this: a share of 1.0 gives 3 units,
    /// 150 gold, and 1.1 gives 3.3, rounded up to 4 units, 200 gold.
    /// </summary>
    private const int AdArenaGold = 50;
    private const int AdArenaGoldTimes = 3;
    /// <summary>
    /// While GuideSystem reports this guide as running, PopGiftActivityWin holds the advertisement
    /// offer back.
    /// </summary>
    private const int GuideOfAdOffer = 40004;

    /// <summary>The arena gold that the lobby's advertisement pays for the player's reward share.</summary>
    public static long AdReward(float rewardPercent) =>
        (long)MathF.Ceiling(AdArenaGoldTimes * rewardPercent) * AdArenaGold;

    /// <summary>
    /// The currency of an advertisement offer and the one after it: the groups that see most features always take
    /// arena gold, the others alternate between arena gold and diamonds.
    /// </summary>
    public static (PurchaseType Offered, PurchaseType Next) NextAdOffer(string tag, PurchaseType current) =>
        tag is "Tag2_2" or "Tag1_2"
            ? (PurchaseType.PVPGold, PurchaseType.PVPGold)
            : (current, current == PurchaseType.Diamond ? PurchaseType.PVPGold : PurchaseType.Diamond);

    private void RefWatchActive()
    {
        // Clearing the flag as well as hiding the button keeps a later RefWatchAds from showing it
        // again.
        isShowads = false;
        pvpwatchAds.Owner.SetActive(false);
    }

    private void RefWatchAds() => pvpwatchAds.Owner.SetActive(isShowads);

    private void RefreshPVPMainAds() =>
        AdsContent.SetActive(UIAdsController.Instance.CanPlay(RewardAdsType.PVPMainAds));

    private void RefGiftActivityBtn() => giftActivityBtnObj.SetActive(false);

    private void RefreshNoAds() =>
        noADsObj.SetActive(!Profile.UnAdVertising && !GamePlay.Instance.tagName.Contains("Tag3"));

    private static void OnClickGiftActivityBtn() =>
        PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.GiftActivityPopWin);

    private static void NoAdsButtonClick() => OpenShop(NewGiftType.GigBag);

    private void PopGiftActivityWin()
    {
        var week = WeekRankListSystem.Instance;
        if (
            week.CheckGiftActity()
            && Profile.UnlockPVPWeekRankList
            && week.isopen
            && !GamePlay.Instance.IsPopGiftActivityWin
        )
        {
            PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.GiftActivityPopWin);
            return;
        }
        if (
            !UIAdsController.Instance.CanPlay(RewardAdsType.PVPMainWindow)
            || GuideSystem.Instance.JudegeOnRunning(GuideOfAdOffer)
        )
            return;
        // The timer is reset when the offer is queued, whether or not the player then accepts it.
        UIAdsController.Instance.GetAdsItem(RewardAdsType.PVPMainWindow).ResetTimer();
        var (offered, next) = NextAdOffer(GamePlay.Instance.tagName, type);
        // Storing the next currency makes the offers alternate: a stored Diamond is offered now
        // and PVPGold is kept for the next call.
        type = next;
        PopWinCtrl.Instance.PushPopWin(
            WinName.PVPmainUI,
            WinName.PlayAdsRewardWindowUI,
            offered,
            PlayAdsRewardWindowUI.WindowStyle.PVP
        );
    }

    private static void OnClickAdsButton() => WatchAd(RewardAdsType.PVPMainAds, "PVP_DiamondWindow", PayAdvertisement);

    private static void PayAdvertisement()
    {
        // Worked out once, so that the balance, the tip and the analytics report the same amount.
        var amount = AdReward((float)GamePlay.Instance.addRewardPercent);
        Profile.pvpGold.Earn(amount);
        RewardTipController.AddReward(new(RewardTipController.RewardType.PVPGold, amount));
        RewardTipController.ShowRewardTip();
        EconomyAnalytics.Earned(PurchaseType.PVPGold, amount, "pvpmain_free");
    }
}
