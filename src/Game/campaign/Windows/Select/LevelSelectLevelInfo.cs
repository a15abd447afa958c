/*
 * Draws the map's panel for the current mode's mission: title, rewards, costs, requirements, start
 * and skip buttons. Refresh is the entry and works in a fixed order: it drops the old timer
 * subscription, hides the optional blocks, lets DrawMode switch on what the mode needs, and then
 * updates the countdowns. Most playable modes go through RefreshToMain and afterwards adjust what
 * it drew. CheckAssets can take the start button away again while a download is pending, and
 * Settime keeps the countdowns moving until the panel closes.
 */
using Framework.ResKit;
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The chapter map's mission panel, which has a look for each kind of mode.</summary>
public sealed partial class LevelSelectLevelInfo : MissionPanel
{
    public static readonly Color GrayBG = Color.FromBytes(120, 120, 120),
        VioletBG = Color.White;

    // The line of costs makes way for a trial weapon's picture.
    private static readonly Vector2 FightLine = new(-224.2f, 529),
        TrialFightLine = new(-224.2f, 277);

    public SceneObject UnlockContent = null!,
        LockedContent = null!,
        MissionSelector = null!,
        PreMission = null!,
        NextMission = null!,
        MainModeContent = null!,
        LevelRewardContent = null!,
        GoldImage = null!,
        DiamonImage = null!,
        GovernBossContent = null!,
        WeaponTryContent = null!,
        DailyComplete = null!,
        limitBtn = null!,
        StartNormalMissionButtonObj = null!,
        AdsSkipButtonObj = null!;
    public UIRect LevelFightContent = null!;
    public TextLabel AdsSkipButtonText = null!,
        limitText = null!,
        DailyTimeText = null!,
        weaponTryTimeText = null!,
        ValueText = null!;
    public Image weaponTryIcon = null!;
    public DownloadUI MissionDownloadUI = null!;

    private readonly EverySecond _countdowns = new();
    /// <summary>
    /// The trial weapon and the daily mission's lent weapon. Both are set before RefreshToMain,
    /// because CheckAssets reads them during that call.
    /// </summary>
    private WeaponInfo? weaponInfo,
        weaponInfoDaily;

    protected override bool IsDroneFree => CurrentMode.type == ModeType.TryWeapon;

    private static bool ArrowsAreForced => GameData.Instance.SelectLevel;

    public override void Refresh()
    {
        EveryFrame(Settime);
        RefreshEnterModeResult();
        // Without this, a second drawing of a governed region would subscribe to its timer twice,
        // and a change of region would leave the old one writing into the text.
        LeaveGovernTimer();
        ResetBlocks();
        // DrawMode draws as well as answers. Gamble has no drawing of its own there, yet counts as
        // unlocked.
        var isListed = DrawMode(CurrentMode.type) || CurrentMode.type == ModeType.Gamble;
        UnlockContent.SetActive(isListed);
        LockedContent.SetActive(!isListed);
        RefreshEagleEye();
        RefreshCountdowns();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        LeaveGovernTimer();
        EveryFrame(Settime, on: false);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        // A panel destroyed without being closed still has to leave the region's timer and the
        // frame updates. After a normal close this runs a second time.
        OnCloseComplete();
    }

    /// <summary>
    /// The mode's own figure comes first, if it has one. Otherwise a completed trial shows 0, and
    /// the rest take the base panel's amount.
    /// </summary>
    protected override long GoldOf(Mission mission) =>
        CurrentMode.ShownGold(mission)
        ?? (
            CurrentMode.type == ModeType.TryWeapon && mission.station == MissionStation.Complete
                ? 0
                : base.GoldOf(mission)
        );

    /// <summary>
    /// The drawing methods mostly switch things on, so whatever an earlier mode showed has to be
    /// cleared here. The fight line and the skip text are put back too, because the trial and the
    /// rebellion change them.
    /// </summary>
    private void ResetBlocks()
    {
        GoldImage.SetActive(true);
        Show(
            false,
            DiamonImage,
            DailyComplete,
            WeaponTryContent,
            MissionDownloadUI.Owner,
            MissionSelector,
            MainModeContent,
            GovernBossContent,
            GovernTimerContent,
            LevelRewardContent,
            LevelFightContent.Owner,
            RecommendedContent,
            limitBtn
        );
        Show(
            false,
            AdsSkipButtonObj,
            StartNormalMissionButtonObj,
            StartGovernMissionButtonObj,
            CollectRewardButtonObj,
            CollectRewardButtonObjADS,
            CollectedRewardButtonObj
        );
        LevelFightContent.AnchoredPosition = FightLine;
        AdsSkipButtonText.Text = Text("New022");
    }

    /// <summary>False for a mode that is not played from the map.</summary>
    private bool DrawMode(ModeType type)
    {
        switch (type)
        {
            case ModeType.Main:
                RefreshToMain();
                OfferSkip(HasTag("Tag1", "Tag4") && CurrentMission?.station != MissionStation.Complete);
                break;
            case ModeType.BlackList:
                RefreshToMain();
                RefreshBossGate();
                break;
            case ModeType.DailyMission:
                RefreshToDailyMode();
                break;
            case ModeType.PlayerGovern:
                RefreshToPlayerGovern();
                break;
            case ModeType.BossGovern:
                RefreshToBossGovern();
                break;
            case ModeType.TryWeapon:
                RefWeaponTry();
                break;
            // These ranges go by the numeric order of ModeType, so a member added or moved inside
            // them is drawn this way too, unless an earlier case takes it.
            case (>= ModeType.Reward and <= ModeType.SneakIn) or (>= ModeType.PistolMode and <= ModeType.MonsterMode):
                RefreshToMain();
                // Comes after RefreshToMain, which shows the arrows and the plain index.
                HideMissionButton(ArrowsAreForced, showPassedTime: true);
                OfferSkip(!HasTag("Tag3") && CurrentMode.OffersSkip);
                break;
            default:
                return false;
        }
        return true;
    }

    private void OfferSkip(bool isAllowed) =>
        AdsSkipButtonObj.SetActive(isAllowed && Ads.CanPlay(RewardAdsType.SkipLevel));

    /// <summary>
    /// The part common to missions and rebellions. It leaves the start button, the arrows and the
    /// asset check to its callers.
    /// </summary>
    private void RefreshMission()
    {
        Show(true, MissionSelector, MainModeContent, LevelRewardContent, LevelFightContent.Owner);
        RefreshSelector();
        RefreshLevelDescrbeText();
        RefreshRewardView();
        RefreshComplete();
        RefresheEnergyCost();
    }

    private void RefreshToMain()
    {
        RefreshMission();
        RefreshRequirements();
        HideMissionButton(true, showPassedTime: false);
        // The start button goes on before CheckAssets, which may hide it again; the other way
        // round, a pending download would not hold the start back.
        StartNormalMissionButtonObj.SetActive(true);
        eagleObj.SetActive(CurrentMode.ShowsEagleEye);
        CheckAssets();
    }

    /// <summary>
    /// With show true the arrows and the mission index appear. With false the arrows go and the
    /// mission's title takes the index's place, followed by the number of the coming attempt if
    /// asked for: after 4 passes it reads #5.
    /// </summary>
    private void HideMissionButton(bool show, bool showPassedTime)
    {
        Show(show, PreMission, NextMission);
        if (show || CurrentMission is not { } mission)
            RefreshMissonIndexText();
        else if (!showPassedTime)
            MissonIndexText.Text = TitleOf(mission);
        // Laid out as one text, so that a change of language makes the title again with its count.
        else
            MissonIndexText.Text = Compose("{0} #{1}", TitleOf(mission), CurrentMode.GetModeMissionPassedTime() + 1);
    }

    /// <summary>
    /// Locks a boss whose preceding mission is not complete. No mission, no predecessor or a
    /// completed one leaves the panel as drawn. It must follow RefreshToMain, which would switch
    /// the start button back on.
    /// </summary>
    private void RefreshBossGate()
    {
        if (
            CurrentMission is not { previousMission: not Mission.NoPreviousMission } boss
            || boss.IsPreviousMissionComplete()
        )
            return;
        limitBtn.SetActive(true);
        // The remainder keeps the last two digits of the mission's number, so 312 is shown as 12.
        limitText.Text = Text("mp77", Util.ToInt(boss.previousMissions[0]) % 100);
        StartNormalMissionButtonObj.SetActive(false);
    }

    private void RefreshToDailyMode()
    {
        // Chosen before the drawing, so that the download check sees today's weapon and not that
        // of an earlier refresh.
        weaponInfoDaily = RecommandWeaponController.Instance.RecommandDailyMissionWeapon(false);
        RefreshToMain();
        HideMissionButton(ArrowsAreForced, showPassedTime: true);
    }

    /// <summary>
    /// Does not pass through RefreshToMain, so it switches on the start button itself and makes no
    /// asset check.
    /// </summary>
    private void RefreshToBossGovern()
    {
        RefreshMission();
        Show(true, RecommendedContent, StartNormalMissionButtonObj);
        RefreshBossContent();
        RefreshWeaponProperty();
        HideMissionButton(ArrowsAreForced, showPassedTime: false);
    }

    /// <summary>
    /// The count of beaten bosses is part of the text key: with 3 beaten, the key is defense3.
    /// </summary>
    private void RefreshBossContent() => ValueText.Text = Text("defense" + BossesBeaten);

    private void RefWeaponTry()
    {
        // Without a current mission the lookup uses id 0. If no weapon is found, the picture stays
        // as it was and CheckAssets has nothing to wait for.
        weaponInfo = Weapons.GetWeapon(CurrentMission?.recommandWeapon ?? 0);
        RefreshToMain();
        WeaponTryContent.SetActive(true);
        // Undoes part of RefreshToMain, which has just switched the main block on.
        Show(false, MainModeContent, RecommendedContent);
        HideMissionButton(ArrowsAreForced, showPassedTime: false);
        if (weaponInfo is not null)
            LoadSprite("UI/Gift/weapon/" + weaponInfo.name, weaponTryIcon);
        LevelFightContent.AnchoredPosition = TrialFightLine;
    }

    /// <summary>Holds the start back while the mode's lent weapon or its monsters download, and while the daily mission rests.</summary>
    private void CheckAssets(PackageDownload? completed = null)
    {
        // The resting case has to stand before the one for the lent weapon, or a resting mission
        // would be treated as a download to wait for. Modes without a case keep the start button
        // as it is.
        switch (CurrentMode)
        {
            case DailyMissionMode { IsResting: true }:
                DailyComplete.SetActive(true);
                StartNormalMissionButtonObj.SetActive(false);
                break;
            case DailyMissionMode when weaponInfoDaily is { } lent:
                AwaitAssets(lent.CheckNeedDownload(), lent.resourceDownloaderOperation);
                break;
            case WeaponTryMode when weaponInfo is { } trial:
                AwaitAssets(trial.CheckNeedDownload(), trial.resourceDownloaderOperation);
                break;
            case MonsterMode:
                AwaitAssets(Story.CheckNeedDownload(), Story.resourceDownloaderOperation);
                break;
        }
    }

    /// <summary>
    /// Hands CheckAssets over as the callback, so that the answer is worked out again from the mode
    /// that is current at that time. This is why CheckAssets has a parameter that it does not read.
    /// </summary>
    private void AwaitAssets(bool isPending, PackageDownload? download) =>
        DownloadGate.Show(isPending, download, MissionDownloadUI, StartNormalMissionButtonObj, CheckAssets);

    /// <summary>
    /// Called in each frame, but redraws the texts only when the one-second gate is due.
    /// </summary>
    private void Settime()
    {
        if (_countdowns.IsDue())
            RefreshCountdowns();
    }

    /// <summary>
    /// Refresh also calls this directly, so a newly drawn panel does not show an old time until the
    /// next second. A daily clock that has run past its end is held at 0, and a trial without an
    /// offer time leaves its text alone.
    /// </summary>
    private void RefreshCountdowns()
    {
        if (CurrentMode is DailyMissionMode daily)
            DailyTimeText.Text = Text(
                "everyday4",
                Util.formatDateTimeWithoutSecAndDay(Math.Max(0, daily.clock.GetCDTime()))
            );
        else if (CurrentMode is WeaponTryMode && WeaponTryModeSelectItem.OfferSecondsLeft() is { } left)
            weaponTryTimeText.Text = Util.formatDateTimeWithOutSecond(left);
    }
}
