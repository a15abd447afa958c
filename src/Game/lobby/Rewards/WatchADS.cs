/*
 * Sells a fixed bundle of energy and diamonds, plus gold that grows by chapter, for one
 * advertisement. Refresh shows the amounts, and the ads button reports the click and starts the
 * advertisement with PlayAdsCallBack. That callback closes the window, pays the bundle, shows the
 * reward tip, and then tells listeners and analytics.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A bundle of energy, diamonds and gold for one advertisement; the gold doubles with every chapter.</summary>
public sealed class WatchADS : PopupView
{
    public const int Energy = 10,
        Diamonds = 40,
        FirstChapterGold = 2000;
    private const string Placement = "Ad_assistance";

    public UIBtnBase closeBtn = null!,
        adsBtn = null!;
    public TextLabel energyText = null!,
        goldText = null!,
        diamondText = null!;

    /// <summary>The gold of the bundle at the nearest chapter not yet left behind.</summary>
    public static long GoldCount =>
        FirstChapterGold * (long)Math.Pow(2, ChapterController.Instance.GetNearestChapter().index - 1);

    public override void OnChildStart()
    {
        base.OnChildStart();
        closeBtn.AddListener(OnPhysicalBack);
        adsBtn.AddListener(OnAdsBtn);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        energyText.Text = "x" + Energy;
        // Chapter 1 shows x2000 and chapter 4 shows 2000 × 2³, x16000.
        goldText.Text = "x" + GoldCount;
        diamondText.Text = "x" + Diamonds;
    }

    public override void OnPhysicalBack() => Windows.CloseWin(WinName.WatchADS);

    public void OnAdsBtn()
    {
        AnalyticsSDKManager.AnalyticsEvent(
            "ad_button_click",
            E_AnalyticsType.Plomet,
            ("ad_type", "rewarded_video"),
            ("ad_id", Placement)
        );
        // The window is not closed here, unlike in pop-ups that use CloseThen; the callback does
        // it.
        UIAdsController.Instance.ShowAds(RewardAdsType.PveEnergyNew, Placement, PlayAdsCallBack);
    }

    public void PlayAdsCallBack()
    {
        Windows.CloseWin(WinName.WatchADS);
        // Read once, so the gold that is paid, shown in the tip and reported is the same number.
        var gold = GoldCount;
        // Keeps the watch time and the three payments in one transaction; the tip, event and
        // reports stay outside it.
        DataMgr.Instance.Transaction(() =>
        {
            Profile.SetWatchTime();
            Profile.energyValue.ChangeEnergy(Energy);
            Profile.diamond.Earn(Diamonds);
            Profile.gold.Earn(gold);
        });
        // The rewards must be added before ShowRewardTip is called.
        RewardTipController.AddReward(new(RewardTipController.RewardType.Energy, Energy));
        RewardTipController.AddReward(new(RewardTipController.RewardType.Diamond, Diamonds));
        RewardTipController.AddReward(new(RewardTipController.RewardType.Coin, gold));
        RewardTipController.ShowRewardTip();
        EventCenter.Dispatch(ConstKey.Event_RefMainAds);
        EconomyAnalytics.Earned(PurchaseType.Diamond, Diamonds, Placement);
        EconomyAnalytics.Earned(PurchaseType.Gold, gold, Placement);
    }
}
