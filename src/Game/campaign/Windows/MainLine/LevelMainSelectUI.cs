/*
 * Lays out the current chapter's missions on a sideways scrolling line, marks the selected one,
 * and fills the detail panel and the star chests. Refresh draws everything and listens to the
 * story's selection event, which leads back to RefreshCurrentMisson. Opening the window may also
 * bring up an advertisement or a free weapon upgrade; the isLevelMainPop flag set then on the
 * battle controller is used up by SeleteItem, which stays silent for one selection.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A chapter's story missions as a line of nodes, with the chests that their stars open.</summary>
public sealed class LevelMainSelectUI : MissionSelectWindow
{
    private const int AdsGate = 100107,
        GuidedMissions = 100103,
        StartGuide = 10081;
    private const float SelectedNodeX = 930,
        ScrollSeconds = 0.5f,
        LineTail = 400,
        BackgroundTravel = 1000;

    public LevelMainSelectLevelInfo levelSelectLevelInfo = null!;
    public UIRect BG = null!,
        itemContent = null!;
    public Image chapterBg = null!;
    public ScrollView scroll = null!;
    public Slider StarSli = null!;
    public TextLabel currentStars = null!,
        StageNameText = null!;
    public Transform starReward = null!;

    protected override MissionPanel Panel => levelSelectLevelInfo;

    private static BattleController Battle => BattleController.Instance;

    private List<SeleteItem> Nodes => field ??= itemContent.GetAllInChildren<SeleteItem>(includeInactive: true);

    public override void OnChildStart()
    {
        base.OnChildStart();
        scroll.ValueChanged += ScrollOnValueChangedEvent;
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        if (Battle.isNotPopAds)
        {
            // Cleared as it is used, so the offers are skipped for one opening only.
            Battle.isNotPopAds = false;
            return;
        }

        // The order matters: OfferAdvertisement acts as well as answers, so it must not run before
        // the gate mission is complete.
        if (Story.IsMissionComplete(AdsGate) && OfferAdvertisement())
            Battle.isLevelMainPop = true;
        if (!IsFreeUpgradeDue)
            return;
        Battle.isLevelMainPop = true;
        PopWinCtrl.Instance.PushPopWin(winName, WinName.FreeWeaponLevelupPop);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        StageNameText.Text = Text(CurrentChapter.chapterName);
        LoadSprite($"UI/ChapterBg/BG_Map{CurrentChapter.index:00}", chapterBg);
        // Capped by the nodes that exist: 45 missions on 40 nodes would show 40.
        LayOutLine(Math.Min(CurrentMode.missionList.Count, Nodes.Count));
        RefreshCurrentMisson();
        UntilClosing.Hold<Action<Chapter.Chapter, PlayMode, Mission?>>(
            OnSelectMission,
            h => Story.onSelectMission += h,
            h => Story.onSelectMission -= h
        );
        RefStarReward();
        // The guided missions end with 100103 itself, so 100104 is the first to complete the
        // guide. With no mission selected the comparison is false and the guide is left alone.
        if (CurrentMission?.missionID > GuidedMissions)
            GuideSystem.Instance.CompleteGuide(StartGuide);
    }

    public override void OnClickAdsSkipButton()
    {
        adsSkipMission = CurrentMission;
        WatchAds(RewardAdsType.SkipMainLevel, PlaySkipAdsCallBack);
    }

    protected override void EnterMission(ICampaignPlay battle) => battle.EnterPve(levelSelectLevelInfo);

    protected override void OnEquipWeapon(WeaponInfo weapon)
    {
        if (Owner.IsActive)
            levelSelectLevelInfo.Refresh();
    }

    private bool OfferAdvertisement()
    {
        // Without the diamond window, the answer of the interstitial attempt decides whether the
        // caller sets isLevelMainPop.
        if (!Ads.CanPlay(RewardAdsType.DiamondWindow) || GamePlay.Instance.tagName == "Tag1_2")
            return TryInterstitial(!HasTag("Tag3"), null);
        OfferAdsReward();
        return true;
    }

    private void PlaySkipAdsCallBack()
    {
        PaySkip(mission => mission.AdsSkipMainMission());
        RefreshCurrentMisson();
        RefStarReward();
    }

    private void OnSelectMission(Chapter.Chapter chapter, PlayMode mode, Mission? mission) => RefreshCurrentMisson();

    private void LayOutLine(int count)
    {
        foreach (var (i, node) in Nodes.Index())
        {
            node.Owner.SetActive(i < count);
            // Each connector belongs to the node before it, so five nodes show four connectors.
            node.Line.SetActive(i < count - 1);
        }

        // Three counts have fixed widths. Any other takes the last shown node's X plus the tail,
        // so a node at 2000 gives 2400; a count of zero falls back to the first node.
        var width = count switch
        {
            30 => 9500,
            35 => 11250,
            40 => 12950,
            _ => Nodes[Math.Max(0, count - 1)].Owner.Rect().AnchoredPosition.X + LineTail,
        };
        itemContent.SizeDelta = new(width, 0);
    }

    private void RefreshCurrentMisson()
    {
        // OnSelectMission passes on a selection from any mode, and another mode's missions must
        // not be drawn on this line.
        if (CurrentMode.type != ModeType.Main)
            return;
        // Zip stops at the shorter list, so surplus nodes or missions are passed over.
        foreach (var (node, mission) in Nodes.Zip(CurrentMode.missionList))
        {
            node.RefreshState(mission);
            if (mission != CurrentMission)
                continue;
            // Must follow RefreshState, which sets the state from the mission's station and would
            // overwrite the selection.
            node.SwitchState(SeleteItem.MissionSelectItemState.Select);
            ScrollTo(node.Owner.Rect());
        }
        levelSelectLevelInfo.Refresh();
        RefAdsSkipBtn();
    }

    private void ScrollTo(UIRect node)
    {
        // A node at 3000 gives a shift of 2070, and one at 500 gives 0. Content 9500 wide on a
        // canvas of 1920 stops at 7580, so no empty space shows past its end. The outer Max keeps
        // content narrower than the canvas at 0.
        var shift = Math.Max(
            0,
            Math.Min(node.AnchoredPosition.X - SelectedNodeX, itemContent.Width - RootCanvas.Instance.Width)
        );
        // Stops a scroll still under way, which would pull the same position elsewhere.
        itemContent.KillTweens();
        itemContent.TweenAnchoredPosition(itemContent.AnchoredPosition with { X = -shift }, ScrollSeconds);
    }

    /// <summary>
    /// Moves the background against the scroll: position 0 gives 500, the middle 0, and the end
    /// -500. The clamp holds it there when the list is dragged past an edge.
    /// </summary>
    private void ScrollOnValueChangedEvent(Vector2 position) =>
        BG.AnchoredPosition = new(BackgroundTravel * (0.5f - Maths.Clamp01(position.X)), 0);

    private void RefAdsSkipBtn() => AdsSkipButton.Owner.SetActive(CurrentMission?.ADSSkip() == true);

    private void RefStarReward()
    {
        var stars = CurrentChapter.GetCollectStarsCount();
        StarSli.Max = CurrentChapter.GetTotalStarsCount();
        StarSli.Value = stars;
        currentStars.Text = $"{stars}";
        var rows = DataMgr
            .Instance.GetSqlService<MissionStarData>()
            .WhereList(row => row.Chapter == CurrentChapter.index);
        foreach (var chest in starReward.Owner.GetAllInChildren<StarsReward>(includeInactive: true))
        {
            // The last row wins if several share an order, and no match gives null, on which the
            // chest hides itself. The row must be set before Refresh reads it.
            chest.starData = rows.FindLast(row => row.Oreder == chest.index);
            chest.Refresh();
        }
    }
}
