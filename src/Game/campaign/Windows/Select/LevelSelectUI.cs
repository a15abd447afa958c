/*
 * Holds the life cycle and the common redraw of the map window. OnChildStart wires what lasts
 * until Destroyed, while Refresh selects the chapter, draws it and starts the listeners that last
 * until closing. Paging goes through TurnPage to Story, whose onSelectMission event comes back to
 * Redraw, the shared path that draws chapter, mode, lock, buttons and stars in turn. Redraw does
 * nothing while the window is inactive.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The chapter map: pages through chapters, modes and missions, and starts the one selected.</summary>
public sealed partial class LevelSelectUI : MissionSelectWindow
{
    private const float PanelSlideX = 800,
        PanelSlideSeconds = 0.2f;

    public LevelSelectLevelInfo levelSelectLevelInfo = null!;
    public ChapterItem curChapterItem = null!;
    public SceneObject MainModeContent = null!,
        OtherModeContent = null!,
        LevelInfoContent = null!,
        PreRebellionEffect = null!,
        RebellionEffect = null!;
    public Transform InfoContent = null!,
        unlockTrans = null!;
    public UIBtnBase PreStageButton = null!,
        NextStageButton = null!,
        GovernFightButton = null!,
        CollectGovernRewardButton = null!,
        CollectGovernRewardButtonADS = null!,
        StarButton = null!;
    public UIBtnBase? CollectGovernRewardButtonADSAll;

    /// <summary>The stars of the selected mission, on <see cref="StarButton"/>.</summary>
    public SceneObject[] earnedStars = [];

    /// <summary>
    /// Listeners for the time the window is open. It is filled again after Dispose, so one instance
    /// serves each opening.
    /// </summary>
    private readonly Listeners _untilClosed = new();
    /// <summary>
    /// Set by TurnPage and used up by the next OnSelectMission: it tells a page turn from other
    /// selections.
    /// </summary>
    private bool playerEnterAim;

    public LevelSelectGovern? levelSelectGovern { get; private set; }

    protected override MissionPanel Panel => levelSelectLevelInfo;

    public override void OnChildStart()
    {
        base.OnChildStart();
        // These two subscriptions and the event registration at the end stay in place while the
        // window is closed, so Destroyed has to remove them.
        Story.onSelectMission += OnSelectMission;
        Story.onSelectChapter += OnSelectChapter;
        PreStageButton.AddListener(OnClickPreStageButton);
        NextStageButton.AddListener(OnClickNextStageButton);
        StarButton.AddListener(OnClickStarButton);
        GovernFightButton.AddListener(OnClickGovernFightButton);
        CollectGovernRewardButton.AddListener(OnClickCollectGovernRewardButton);
        // The advertisement variant shares the plain button's handler and collects the current
        // chapter's tribute in the same way.
        CollectGovernRewardButtonADS.AddListener(OnClickCollectGovernRewardButton);
        CollectGovernRewardButtonADSAll?.AddListener(OnClickCollectGovernRewardButtonADS);
        downloadBtn.AddListener(OnClickDownloadChapter);
        giftPopButton.AddListener(OnClickGiftPopButton);
        noAdsPopButton.AddListener(OnClickNoAdsPopButton);
        adsGiftBtn.AddListener(OnadsGiftBtn);
        levelSelectGovern = Get<LevelSelectGovern>();
        EventCenter.Register(ConstKey.Event_GovernStateChanged, RefreshGovenStateChange);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Cleared before Redraw, since drawing a chapter without its assets sets it again.
        HideGift = false;
        Story.SelectChapter(CurrentChapter.chapterID);
        // Results are checked before drawing, so the map shows the state after them.
        Story.CheckMissonResult();
        Redraw();
        // Has to follow Redraw: RefreshGift reads the HideGift that drawing the chapter has just
        // decided.
        RefreshOffers();
        Listen();
        EventCenter.Dispatch(ConstKey.Event_EnterLevelSelect);
        EventCenter.Dispatch(ConstKey.Event_SelectChapter, CurrentChapter.chapterID);
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        EventCenter.Dispatch(ConstKey.Event_CloseLevelSelectUI);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // Ends the per-frame gift countdown and the open-window events; Listen adds them again on
        // the next Refresh.
        _untilClosed.Dispose();
        Story.ResetCurrentChapter();
        adsEffect.SetActive(false);
    }

    public void OnClickPreStageButton() => TurnPage(Story.SelectPreviousChapter);

    public void OnClickNextStageButton() => TurnPage(Story.SelectNextChapter);

    public void OnClickGovernFightButton() => OnClickStartButton();

    public void OnClickStarButton() => Windows.PopupWin(WinName.StarChallengeWindowUI);

    /// <summary>Slides the panel away and returns to the story missions.</summary>
    public void BGOnClickButton()
    {
        // Sent in story mode too; only the slide and the mode change below are skipped there.
        EventCenter.Dispatch(ConstKey.Event_ModeSuccess);
        if (CurrentMode.type == ModeType.Main)
            return;
        AudioManager.Instance.PlayUi("tongyonganniu");
        // The resting place is remembered because the tween moves the panel itself. On completion
        // the panel is put back before story mode is selected, so that mode appears where the
        // panel began.
        var rest = InfoContent.LocalPosition;
        Tweens
            .Value(rest.X, PanelSlideX, PanelSlideSeconds, x => InfoContent.LocalPosition = rest with { X = x })
            .For(this)
            .OnComplete(() =>
            {
                InfoContent.LocalPosition = rest;
                Story.SelectMode(ModeType.Main);
            });
    }

    public void OnClickCollectGovernRewardButton() => ShowTribute(CurrentChapter.governInfo.CollectReward());

    /// <summary>The button that would collect every tribute has no action.</summary>
    public void OnClickCollectGovernRewardButtonADS() { }

    /// <summary>
    /// Collects from each unlocked chapter in the Govern state and shows one message with the sum;
    /// chapters in other states are left out.
    /// </summary>
    public void PlayGovernAdsCallBack() =>
        ShowTribute(
            Story
                .chapters.Where(chapter =>
                    chapter.IsUnLock() && chapter.governInfo.playerGovernState == PlayerGovernState.Govern
                )
                .Sum(chapter => chapter.governInfo.CollectReward())
        );

    /// <summary>
    /// Rounds up so that a started second still counts: 125.3 becomes 126 and reads 02:06, and 0.4
    /// reads 00:01. At zero or below the label keeps its last text.
    /// </summary>
    public void OnEagleEyeClockRunning(double seconds)
    {
        var left = (int)Math.Ceiling(seconds);
        if (left > 0)
            levelSelectLevelInfo.EagleEyeText.Text = $"{left / 60:00}:{left % 60:00}";
    }

    protected override void EnterMission(ICampaignPlay battle) => battle.EnterPve(levelSelectLevelInfo);

    protected override void OnEquipWeapon(WeaponInfo weapon) => Redraw();

    protected override void Destroyed()
    {
        base.Destroyed();
        // Repeated here for a window that is destroyed without having finished closing.
        _untilClosed.Dispose();
        Story.onSelectMission -= OnSelectMission;
        Story.onSelectChapter -= OnSelectChapter;
        EventCenter.Unregister(ConstKey.Event_GovernStateChanged, RefreshGovenStateChange);
    }

    /// <summary>
    /// A total of 0 opens no message.
    /// </summary>
    private static void ShowTribute(long diamonds)
    {
        if (diamonds > 0)
            ShowDiamonds(diamonds);
    }

    private void Listen()
    {
        // Refresh can run again on a window that is already open; without this, each handler would
        // be registered twice and Settime would count time at double speed.
        _untilClosed.Dispose();
        _untilClosed.On(ConstKey.Event_GovernStateChanged, OnGovernStateChanged);
        _untilClosed.On(ConstKey.Event_RefreshLevelSelect, OnGetRefreshLevelSelect);
        _untilClosed.On(ConstKey.Event_OnEquipFreeWeapon, OnChangeWeapin);
        _untilClosed.On(ConstKey.Event_ADSeffect, OnPlayADSeffect);
        _untilClosed.On(ConstKey.Event_Guide_PlayerGoven, RefreshGovernMisson);
        _untilClosed.On(ConstKey.Event_ChangeNextStageBtn, RefreshNextStageBtn);
        _untilClosed.On<string>(ConstKey.Event_HolidayStart, StartHoliday);
        _untilClosed.On<string>(ConstKey.Event_HolidayEnd, EndHoliday);
        _untilClosed.EveryFrame(Settime);
    }

    // A closed map is redrawn when it opens; drawing it now would set its countdowns running behind a battle.
    private void Redraw()
    {
        if (!Owner.IsActive)
            return;
        RefreshCurrentChapter();
        ShowPlayMode();
        RefreshAdsButton();
        RefreshUnLock();
        RefreshPlayButtonShown();
        RefreshStars();
        levelSelectLevelInfo.Refresh();
    }

    private void TurnPage(Action select)
    {
        // Must be set before select(), because the selection event that call raises is what reads
        // the flag.
        playerEnterAim = true;
        select();
        adsEffect.SetActive(false);
    }

    private void OnSelectMission(Chapter.Chapter chapter, PlayMode mode, Mission? mission)
    {
        Redraw();
        // The unlock tweens replay only after a page turn, not when a mission or mode is picked.
        // Children without a TweenPlayer are passed over.
        if (playerEnterAim)
            foreach (var child in unlockTrans.Children)
                child.Get<TweenPlayer>()?.Restart();
        playerEnterAim = false;
    }

    private void OnGetRefreshLevelSelect()
    {
        Story.CheckMissonResult();
        Redraw();
    }

    private void OnChangeWeapin() => OnGetRefreshLevelSelect();

    /// <summary>
    /// Redraws just the parts that depend on the mission. The rebellion effects have their own
    /// handler, registered on the same event in OnChildStart.
    /// </summary>
    private void OnGovernStateChanged()
    {
        RefreshPlayButtonShown();
        levelSelectLevelInfo.Refresh();
    }

    private void RefreshGovernMisson()
    {
        if (CurrentMode.type == ModeType.PlayerGovern)
            levelSelectLevelInfo.Refresh();
    }

    /// <summary>
    /// The two effects stack: PreRebellion shows the first alone, Rebellion shows both, and other
    /// states show neither.
    /// </summary>
    private void RefreshGovenStateChange()
    {
        var state = CurrentChapter.governInfo.playerGovernState;
        PreRebellionEffect.SetActive(state is PlayerGovernState.PreRebellion or PlayerGovernState.Rebellion);
        RebellionEffect.SetActive(state == PlayerGovernState.Rebellion);
    }

    private void ShowPlayMode()
    {
        // The range follows the numeric order of ModeType, so a value inserted between Main and
        // SneakIn would count as story.
        var isStory = CurrentMode.type is (>= ModeType.Main and <= ModeType.SneakIn) or ModeType.BossGovern;
        MainModeContent.SetActive(isStory);
        OtherModeContent.SetActive(!isStory);
    }

    // Every mission of a line starts from here, the fifth and later too: no other window leads them to their battles.
    private void RefreshPlayButtonShown() => StartButton.Owner.SetActive(CurrentMission?.levelData is not null);

    private void RefreshStars()
    {
        StarButton.Owner.SetActive(CurrentMode.haveStarTask && StarTasksOf(CurrentMission) is not null);
        // Lights as many stars as there are completed tasks: with two done, indexes 0 and 1 show
        // and 2 does not. Without a mission the comparison is against null, which is false, so all
        // go dark.
        for (var i = 0; i < earnedStars.Length; i++)
            earnedStars[i].SetActive(i < CurrentMission?.completeTaskIDs.Length);
    }
}
