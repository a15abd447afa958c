using GameTask;
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>Shows what a won battle has paid, offers to double it, and leaves the battle.</summary>
public partial class VictorySettlementUI : UIViewBase
{
    public UIBtnBase NextButton = null!,
        PremiumButton = null!;
    public TextFlash BaseValueText = null!,
        HeatShotText = null!,
        VipText = null!,
        TotalText = null!;
    public TextLabel MissionNameText = null!,
        headShotText = null!;
    public SceneObject HeadEffect = null!,
        monstertextObj = null!,
        headShottextObj = null!,
        StarContent = null!;
    public AlphaGroup VipGroup = null!;

    /// <summary>The large stars, lit for the objectives met.</summary>
    public Transform stars = null!;

    private const float UncoveredSeconds = 0.5f;

    private ModeType modetype;
    private Routine? _counting;

    private static BattleValueCtrl? Values => Battles.GetCtrl<BattleValueCtrl>();
    private static GameResult? Result => Values?.Result;
    private static uint LevelId => Story.CurLevelInfo.ID;
    private static bool IsChestTag => AbTag is "Tag1_2" or "Tag2_2";

    // The modes beside the main line, whose missions come round again, double and show their pay apart from it.
    private bool IsSideMode => modetype.RunsInCycles();

    private static bool SpinsRewardWheel => Battles.Rules.SpinsRewardWheel;

    public override void OnChildStart()
    {
        base.OnChildStart();
        NextButton.AddListener(OnClickNextButton);
        PremiumButton.AddListener(OnClickPremiumButton);
        DoubleMainButton.AddListener(OnClickDoubleMainButton);
        DoubleSideButton.AddListener(OnClickDoubleSideButton);
        GameDebug.Log("结算界面生成!!!!!!!!!!!!!!!!");
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        if (IsChestTag)
            NextButton.Transform.SetAsFirstSibling();
        else
            NextButton.Transform.SetAsLastSibling();
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Listen(true);
        OpenTopBar();
        if (Windows.uiGameStation != GameStation.Battle)
            Windows.SwichUIGameStation(GameStation.Battle);
        modetype = Story.Mission.modeType;
        if (Result is { } result)
            ShowGold(result);
        MissionNameText.Text = MissionTitle;
        monsterDouble.SetValue(1, 1);
        RefHeadShot();
        RefChest();
    }

    public void Refresh(List<GameTaskItem> successedTasks)
    {
        var isHunt =
            modetype == ModeType.NewHunterMode
            || LevelId is >= 100101 and <= 100103
            || (modetype == ModeType.DailyMission && PlayerRole?.gun?.WeaponInfo.type == WeaponType.Crossbow);
        headShotText.Text = Words(isHunt ? "Settlement27" : "Settlement16");
        stars.Owner.SetActive(Story.Mission.mode.haveStarTask);
        for (var i = 0; i < stars.ChildCount; i++)
            stars.Children[i].Children[0].Owner.SetActive(i < successedTasks.Count);
        OfferDouble();
    }

    public override void OnOpenComplete()
    {
        base.OnOpenComplete();
        CompleteMissionTipController.Instance.ShowTip();
        _counting?.Stop();
        _counting = GamePlay.Instance.StartRoutine(CountInTheGold());
        List<(string, string)> pairs = [.. MissionPairs, ("ectype_result", "Complete")];
        if (modetype is ModeType.Main or ModeType.BlackList)
            pairs.Add(("data_requirement", Battles.dataRequirement));
        if (modetype == ModeType.Main)
            pairs.Add(("ectype_star", $"{Values?.battleSuccessedTasks?.Count ?? 0}"));
        ReportMilestone();
        EconomyAnalytics.Send("end_play", [.. pairs]);
        ReportMilestone();
    }

    public override void OnPhysicalBack() => OnClickNextButton();

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        _counting?.Stop();
        EndTheCounts();
        TopBar.LetGoldRise();
        TopBar.Close(true);
        Listen(false);
    }

    public void OnClickNextButton()
    {
        if (Story.IsInTransition || MakesLastOffer())
            return;
        var step = LevelId switch
        {
            100103 => "tutorial_step_3_1",
            100104 => "tutorial_step_4_2",
            _ => Story.Mission.missionID == FirstChestLevel ? "tutorial_step_5_1" : null,
        };
        if (step != null)
            AnalyticsSDKManager.AnalyticsGuide(step);
        Values?.killWayList.Clear();
        Story.UIExitBattle(OutGameStation.Break, false);
    }

    public void OnClickPremiumButton() => Windows.PopupWin(WinName.PremiumPopUI);

    public void CheckVIP()
    {
        PremiumButton.Show(!Player.player.IsVip);
        RefHeadShotObj();
    }

    /// <summary>Lists the star objectives, and marks those that were met.</summary>
    public void RefreshStarContent(List<GameTaskItem> successedTasks)
    {
        StarContent.SetActive(Story.Mission.mode.haveStarTask);
        if (!StarContent.ActiveSelf)
            return;
        List<GameTaskItem> tasks = [new LevelComplete(), .. Story.TaskCtrl?.BranchTasks ?? []];
        foreach (var (line, task) in StarContent.Transform.Children.Zip(tasks))
            RefreshStarInfo(
                line,
                successedTasks.Exists(met => met.taskName == task.taskName),
                task.GetDescription(out _)
            );
    }

    public virtual void RefreshStarInfo(Transform item, bool completed, string text) =>
        StarLine.Fill(item, completed, text, completed ? Color.White : StarLine.Gray);

    protected override void Destroyed() => Listen(false);

    private void Listen(bool on)
    {
        HudEvents.Set(on, "Event_VIPChangeOver", CheckVIP);
        HudEvents.Set(on, "Event_PVEResultADS", GetDoubleReward);
        HudEvents.Set(on, "Event_PVEHeadShot", RefHeadShotObj);
        HudEvents.Set<int>(on, "Event_MonsterDoubleReward", GetMonsterDoubleReward);
        UIAdsController.Instance.OnCloseAds -= RefreshButton;
        if (on)
            UIAdsController.Instance.OnCloseAds += RefreshButton;
    }

    // Continued before the figures have counted in, the window closes on what was paid, not on a figure on its way
    // there: the stars and the lines jump to their ends.
    private void EndTheCounts()
    {
        foreach (var count in GetAllInChildren<TextFlash>())
            count.Finish();
        foreach (var star in stars.Owner.GetAllInChildren<TweenPlayer>())
            star.Tween.Complete();
    }

    private void ReportMilestone()
    {
        if (modetype == ModeType.Main)
            AnalyticsSDKManager.AnalyticsMissionStartOrOut(2, Story.Mission.index);
    }

    // The notices that follow a win (a level reached, a chest, the piggy bank) may stand over the summary, whose lines
    // count the reward in as it opens, under them or not. The bar's total holds the reward back until the summary is
    // seen and its count has ended.
    private IEnumerator CountInTheGold()
    {
        // One notice asks for the next as it closes, so the summary is seen only once it has stayed uncovered for
        // longer than a notice takes to close.
        var counted = 0f;
        var uncovered = 0f;
        while (uncovered < UncoveredSeconds || counted < TotalText.time)
        {
            yield return null;
            counted += Time.UnscaledDelta;
            uncovered = Windows.IsContainPopUI() ? 0 : uncovered + Time.UnscaledDelta;
        }
        TopBar.LetGoldRise();
    }

    private void ShowGold(GameResult result)
    {
        _payRate = 1;
        TopBar.HoldGold(Math.Max(0, Player.player.gold.ownCount - result.TotalReward));
        BaseValueText.SetValue(0, result.MissionReward);
        HeatShotText.SetValue(0, result.HeadShotReward);
        VipText.SetValue(0, result.VIPReward);
        TotalText.SetValue(0, result.TotalReward);
        HeadEffect.SetActive(result.HeadShotReward != 0 && GameResult.IsFalconPaying);
        var hasVipLine = IsSideMode && !SpinsRewardWheel;
        // A mode whose wheel multiplies the pay offers no membership here, but a member's share is in its total.
        var showsVipPay = hasVipLine || (SpinsRewardWheel && result is { IsVIP: true, VIPReward: > 0 });
        PremiumButton.Show(hasVipLine && !result.IsVIP);
        VipGroup.Alpha =
            !showsVipPay ? 0
            : result.IsVIP ? 1
            : 0.5f;
        VipGroup.Show(showsVipPay);
        // Every figure that the total is made of stays on show: the wheel's multiple is a line of its own.
        headShottextObj.SetActive(true);
        monstertextObj.SetActive(SpinsRewardWheel);
    }
}
