using static FrameWork.HudWorld;

namespace FrameWork;

// Doubling the gold for an advertisement.
public partial class VictorySettlementUI
{
    private const int FirstLimitedMission = 100105;
    private const string LastOfferKey = "limitAdsTime",
        LastPopUpKey = "MainResultAdsPop";
    private const string Placement = "DoubleSideReward",
        AdReason = "battle_reward_ads";
    private static readonly TimeSpan OfferGap = TimeSpan.FromSeconds(200);

    public UIBtnBase DoubleMainButton = null!,
        DoubleSideButton = null!;
    public TextLabel adsText = null!,
        adsText1 = null!;
    public TextFlash monsterDouble = null!;
    public SceneObject DoubleEffect = null!,
        monsterffect = null!;

    /// <summary>The line that the doubled pay adds, so that the lines still add up to the total.</summary>
    public SceneObject AdsDoubleObj = null!;
    public TextFlash AdsDoubleText = null!;

    private bool getADSReward,
        closeMainResultAds;

    // How many times over the reward is paid: doubled for an advertisement, or as the wheel stopped.
    private long _payRate = 1;

    private RewardAdsType? DoubleSlot =>
        modetype == ModeType.Main ? RewardAdsType.DoubleMainReward
        : IsSideMode ? RewardAdsType.DoubleSideReward
        : null;
    private bool CanPlayDouble => DoubleSlot is { } slot && UIAdsController.Instance.CanPlay(slot);

    public void OnClickDoubleMainButton() => PlayAd(RewardAdsType.DoubleMainReward);

    public void OnClickDoubleSideButton() => PlayAd(RewardAdsType.DoubleSideReward);

    /// <summary>Notes that the double is earned; it is paid when the advertisement closes.</summary>
    public void GetDoubleReward() => closeMainResultAds = getADSReward = true;

    public void RefreshButton()
    {
        GameDebug.Log("结算双倍广告奖励");
        if (getADSReward)
            GetReward();
    }

    public void GetReward()
    {
        getADSReward = false;
        TopBar.LetGoldRise();
        DoubleMainButton.Show(false);
        DoubleSideButton.Show(false);
        Result?.EarnGoldReward();
        AdsDoubleObj.SetActive(true);
        // The line says at once what the advertisement paid, the figure its button promised; only the total counts
        // up to it, and a slow machine may take a while over that.
        var paid = Result?.TotalReward ?? 0;
        AdsDoubleText.SetValue(paid, paid);
        ShowMultiplied(2);
    }

    /// <summary>Shows what the reward wheel has paid.</summary>
    public void GetMonsterDoubleReward(int rate)
    {
        monsterffect.Replay();
        monsterDouble.SetValue(1, rate);
        ShowMultiplied(rate);
    }

    // A length of time, counted in UTC, so that a zone moved in between neither ends nor stretches it.
    private static bool HasPassed(TimeSpan time, string sinceKey) =>
        TimeUtil.GetUtcTimeNow() - TimeUtil.MomentOf(LocalFileMgr.GetString(sinceKey)) > time;

    /// <summary>Whether the double may be offered now, once its pause since the last offer has passed; marks it offered.</summary>
    public static bool TakeTurnToOffer()
    {
        if (!IsCleared(FirstLimitedMission))
            return true;
        if (!HasPassed(OfferGap, LastOfferKey))
            return false;
        LocalFileMgr.SetString(LastOfferKey, TimeUtil.MomentText(TimeUtil.GetUtcTimeNow()));
        return true;
    }

    private void OfferDouble()
    {
        var notlimitAds = TakeTurnToOffer() && !SpinsRewardWheel;
        var isOffered = notlimitAds && CanPlayDouble;
        getADSReward = false;
        closeMainResultAds = DoubleSlot != null && !isOffered;
        DoubleEffect.SetActive(false);
        AdsDoubleObj.SetActive(false);
        DoubleMainButton.Show(isOffered && !IsSideMode);
        DoubleSideButton.Show(isOffered && IsSideMode);
        PremiumButton.Show(!isOffered && IsSideMode && !Player.player.IsVip);
        // Not interpolated: formatting a nullable number compiles a generic method in the frame that the window opens.
        adsText.Text = adsText1.Text = "+" + Result?.TotalReward.ToString();
    }

    // The first press of "continue" may bring the double up once more, as a pop-up.
    private bool MakesLastOffer()
    {
        if (closeMainResultAds)
            return false;
        closeMainResultAds = true;
        var gap = AbTag.Contains("Tag3") ? TimeSpan.FromMinutes(60) : TimeSpan.FromSeconds(10);
        if (
            LevelId != FirstLimitedMission
            && !(LevelId > FirstLimitedMission && HasPassed(gap, LastPopUpKey) && CanPlayDouble)
        )
            return false;
        // Not when an offer has already come up since the mission began.
        if (!OfferPace.Instance.TryShow(WinName.MainResultAdsPop))
            return false;
        Windows.PopupWin(WinName.MainResultAdsPop, OpenFlag.Ignore, !IsSideMode);
        return true;
    }

    private void PlayAd(RewardAdsType slot)
    {
        EconomyAnalytics.Send("ad_button_click", ("ad_type", "rewarded_video"), ("ad_id", Placement));
        UIAdsController.Instance.ShowAds(slot, Placement, GetDoubleReward);
    }

    private void ShowMultiplied(int rate)
    {
        var total = Result?.TotalReward ?? 0;
        _payRate = rate;
        DoubleEffect.Replay();
        TotalText.SetValue(total, total * rate);
        EconomyAnalytics.Earned(PurchaseType.Gold, total * (rate - 1), AdReason);
    }
}
