/*
 * Runs the window around a mission panel: moving between missions, starting one, and the
 * advertisement and newbie offers. Button handlers and the weapon event are attached once in
 * OnChildStart, while the listeners in UntilClosing are renewed at each Refresh and dropped when
 * closing starts. A start passes the checks in OnClickStartButton and then goes to the derived
 * window's EnterMission. Derived windows also decide when to call the advertisement helpers, which
 * share the next offer's currency and the mission waiting to be skipped.
 */
using NewbieTask;
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A full window in which the player picks a mission and starts it, with the offers that surround that.</summary>
public abstract class MissionSelectWindow : UIViewBase
{
    /// <summary>
    /// The base amount for one watched advertisement, before the reward factor.
    /// </summary>
    private const int FreeDiamonds = 5;
    private const int LastMissionOfFirstChapter = 100130;
    private const string NewbieHighlightKey = "NewbieTaskTip";

    public UIBtnBase StartButton = null!,
        PreMissionButton = null!,
        NextMissionButton = null!,
        AdsButton = null!,
        AdsSkipButton = null!,
        NewbieTaskButton = null!;
    public SceneObject NewbieTaskTip = null!,
        NewbieTaskObj = null!,
        NewbieTaskEffect = null!;

    /// <summary>The currency of the next advertisement offer.</summary>
    protected PurchaseType type = PurchaseType.Gold;
    /// <summary>
    /// Set while a mission waits for its advertisement. PaySkip empties it, so null means there is
    /// nothing to pay.
    /// </summary>
    protected Mission? adsSkipMission;

    /// <summary>Handlers that last from the opening until the closing starts.</summary>
    protected Listeners UntilClosing { get; } = new();

    protected abstract MissionPanel Panel { get; }

    /// <summary>
    /// All three must hold: the nearest chapter is the first, its mission 100130 is complete, and
    /// the weapon check still asks for the upgrade.
    /// </summary>
    protected static bool IsFreeUpgradeDue =>
        Story.GetNearestChapter().index == 1
        && Story.IsMissionComplete(LastMissionOfFirstChapter)
        && Weapons.IsNeedLveleupWeapon130101();

    private static NewbieTaskController Newbie => NewbieTaskController.Instance;

    public override void OnChildStart()
    {
        base.OnChildStart();
        StartButton.AddListener(OnClickStartButton);
        PreMissionButton.AddListener(OnClickPreMissionButton);
        NextMissionButton.AddListener(OnClickNextMissionButton);
        AdsButton.AddListener(OnClickAdsButton);
        AdsSkipButton.AddListener(OnClickAdsSkipButton);
        NewbieTaskButton.AddListener(OnClickNewbieTaskButton);
        // Paired with the removal in Destroyed, without which the event would keep calling a
        // destroyed window.
        Weapons.onEquipWeapon += OnEquipWeapon;
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Emptied first because the window can be refreshed again without closing, and a doubled
        // listener would start the mission twice.
        UntilClosing.Dispose();
        UntilClosing.On(ConstKey.Event_ChangeWeaponComplete, ChangeWeaponComplete);
        OpenTopMenu();
        RefreshNewbieTip();
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Bar.Close(true);
        UntilClosing.Dispose();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        BattleController.Instance.isNotPopAds = false;
    }

    public override void OnRefocus()
    {
        base.OnRefocus();
        // The stored key makes the highlight a one-time event. It is written only when the effect
        // is really shown, so a player who cannot enter the tasks yet will still get it later.
        if (LocalFileMgr.GetInt(NewbieHighlightKey, 0) == 0 && Newbie.CanEnterNewbieTask())
        {
            NewbieTaskEffect.SetActive(true);
            LocalFileMgr.SetInt(NewbieHighlightKey, 1);
        }
        RefreshNewbieTip();
    }

    public override void OnPhysicalBack() => Windows.Back();

    // Events and pop-ups lead here too, past whatever hides the button: nothing may take energy for a mission that cannot be played.
    public void OnClickStartButton()
    {
        // A resting daily mission ignores the press without a message.
        if (CurrentMode is DailyMissionMode { IsResting: true })
            return;
        if (CurrentMission?.levelData is null)
            ToastNotBuilt();
        else
            EnterMission(BattleController.Instance.Campaign);
    }

    public void OnClickPreMissionButton() => Story.SelectPreviousMission(true);

    public void OnClickNextMissionButton() => Story.SelectNextMission(true);

    public void OnClickNewbieTaskButton() => Windows.PopupWin(WinName.NewbieTaskWindowUI);

    public void OnClickAdsButton() => WatchAds(RewardAdsType.UIButton, PlayAdsCallBack);

    public abstract void OnClickAdsSkipButton();

    protected abstract void EnterMission(ICampaignPlay battle);

    protected abstract void OnEquipWeapon(WeaponInfo weapon);

    protected override void Destroyed() => Weapons.onEquipWeapon -= OnEquipWeapon;

    private void ChangeWeaponComplete()
    {
        // The stored check belongs to the previous weapon, so it is renewed before the interrupted
        // start is tried again.
        Panel.RefreshEnterModeResult();
        OnClickStartButton();
    }

    protected virtual void RefreshNewbieTip()
    {
        // Any one reason lights the tip: a reward to collect, no task started, or a newly unlocked
        // task.
        NewbieTaskTip.SetActive(Newbie.CanReceiveReward() || !Newbie.HaveStartTask() || Newbie.HaveNewUnlockTask);
        NewbieTaskObj.SetActive(Newbie.CanEnterNewbieTask());
    }

    /// <summary>
    /// Switches the button's parent, so whatever sits beside the button in that holder comes and
    /// goes with it.
    /// </summary>
    protected void RefreshAdsButton() =>
        AdsButton.Transform.Parent!.Owner.SetActive(Ads.CanPlay(RewardAdsType.UIButton) && HasTag("Tag2"));

    /// <summary>Queues the advertisement offer, which takes turns at gold and diamonds.</summary>
    protected void OfferAdsReward()
    {
        Ads.GetAdsItem(RewardAdsType.DiamondWindow).ResetTimer();
        PopWinCtrl.Instance.PushPopWin(
            winName,
            WinName.PlayAdsRewardWindowUI,
            type,
            PlayAdsRewardWindowUI.WindowStyle.PVE
        );
        // Swapped after the offer is queued, so the first is for gold, the second for diamonds,
        // the third for gold again.
        type = type == PurchaseType.Diamond ? PurchaseType.Gold : PurchaseType.Diamond;
    }

    /// <summary>Shows the interstitial if it is allowed and ready, and otherwise lets this chance lapse.</summary>
    protected static bool TryInterstitial(bool isAllowed, Action? onEnd)
    {
        const RewardAdsType slot = RewardAdsType.CompleteInterstitial;
        // The pace is asked last, so TryShowAd runs only when an advertisement is both allowed and
        // ready to play.
        var plays = isAllowed && Ads.CanPlay(slot) && OfferPace.Instance.TryShowAd();
        if (plays)
            Ads.ShowAds(slot, "pve_finish", onEnd);
        else
            Ads.GetAdsItem(slot).SetPassedCondition();
        // False means onEnd was not handed on, so the caller has to continue by itself.
        return plays;
    }

    protected static void WatchAds(RewardAdsType slot, Action onWatched) => WatchAd(slot, slot.ToString(), onWatched);

    /// <summary>Skips the mission that waits for its advertisement, once, and shows the pay.</summary>
    protected void PaySkip(Action<Mission> skip)
    {
        if (adsSkipMission is not { } mission)
            return;
        // Cleared before the skip runs, so a repeated callback finds null and cannot pay twice.
        adsSkipMission = null;
        skip(mission);
        EconomyAnalytics.Earned(PurchaseType.Gold, mission.gold, "playskipAds");
        // The amount is handed over in the start callback, when the window's view can be reached
        // through its model.
        Windows
            .PopupWin(WinName.RewardTipWindowUI)
            .OnStartCallBack(model =>
                (model.viewBase as RewardTipWindowUI)?.Init([new(RewardTipController.RewardType.Coin, mission.gold)])
            );
        // A skipped mission counts towards the day's finished missions like a played one.
        CountFinishedMission();
    }

    protected static void CountFinishedMission() =>
        Player.player.SetThisDayFinishNum(Player.player.PVECompleteInfo, nameof(Player.PVECompleteInfo));

    private static void PlayAdsCallBack()
    {
        // The factor is rounded up before use: 1 gives 5 diamonds, and 1.2 becomes 2 and gives 10.
        var count = FreeDiamonds * (long)Math.Ceiling(GamePlay.Instance.addRewardPercent);
        Player.player.diamond.Earn(count);
        ShowDiamonds(count);
        EconomyAnalytics.Earned(PurchaseType.Diamond, count, "levelselect_free");
    }
}
