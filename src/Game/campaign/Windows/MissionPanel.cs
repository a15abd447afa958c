/*
 * Writes the selected mission's texts, pay, cost and requirements into the panel. Derived panels
 * implement Refresh out of the protected steps here, which read CurrentMission and CurrentMode
 * afresh at each call. OnChildStart must have built the pools, and RefreshEnterModeResult must
 * have run, before the requirement rows are drawn, since they come from the stored result. The
 * eagle-eye text follows a shared clock, and the subscription to it is dropped on closing.
 */
using Windage.Engine.Content;
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Describes the selected mission: its brief, what it asks of the weapon, what it costs and what it pays.</summary>
public abstract class MissionPanel : UIViewPartBase
{
    protected const string NoNumber = "NAN";
    private const string NoMission = "任务缺失";
    private static readonly Color DroneReady = Color.FromBytes(159, 228, 27),
        DroneResting = Color.FromBytes(254, 0, 83);

    public TextLabel MissonIndexText = null!,
        MissonNameText = null!,
        DescribeText = null!,
        XPText = null!,
        GoldText = null!,
        EnergyCostText = null!,
        EagleEyeText = null!,
        RecommendText = null!;
    public SceneObject PreMissionhui = null!,
        NextMissionhui = null!,
        CompleteObj = null!,
        EnergyCost = null!,
        RecommendedContent = null!,
        eagleObj = null!,
        propGroup = null!;
    public UIBtnBase LeftBG = null!,
        RightBG = null!;
    public UIRect contentSizeFitter = null!,
        PropItemsContent = null!;
    public Template propItem = null!;

    private GameObjectPool propItemPool = null!,
        propGroupPool = null!;

    /// <summary>The selected mission's entry check, worst row first.</summary>
    [RuntimeOnly]
    public EnterModeResult enterModeResult { get; set; }

    protected virtual bool IsDroneFree => false;

    /// <summary>
    /// Rows of the same type keep their given order, as the sort is stable. Null becomes an empty
    /// array, so callers can loop without a check.
    /// </summary>
    public static ModeResult[] SortResultArray(ModeResult[]? results) =>
        [.. (results ?? []).OrderByDescending(row => row.type)];

    public override void OnChildStart()
    {
        propItemPool = new(propItem, PropItemsContent.Transform);
        propGroupPool = new(propGroup, PropItemsContent.Transform);
    }

    public override void OnCloseComplete() => LeaveEagleEyeClock();

    public abstract void Refresh();

    public void RefreshEnterModeResult()
    {
        // With no mission the default check has no rows. Its needWeapons is then never read,
        // because only a weapon row leads to it.
        var check = CurrentMission is null ? default : CurrentMode.CanEnterGame();
        enterModeResult = new(check.needWeapons, SortResultArray(check.result), check.MaxWeaponNotSatisfy);
    }

    public void RefreshLevelDescrbeText()
    {
        RefreshMissonNameText();
        RefreshDescribeText();
    }

    public void RefreshSelector()
    {
        RefreshMissonIndexText();
        RefreshMissionSwitchButtonsState();
    }

    protected void RefreshMissonIndexText() =>
        MissonIndexText.Text = CurrentMission is { } mission
            ? $"{mission.index} / {CurrentMode.missionList.Count}"
            : NoNumber;

    protected void RefreshMissionSwitchButtonsState()
    {
        // Back needs a selected mission that is not the mode's first. The grey covers below are
        // the exact opposite of the two buttons, so they are set after them.
        LeftBG.IsInteractable = CurrentMission is not null && !CurrentMode.IsFirstMission();
        RightBG.IsInteractable = CurrentMode.CanSelectNextMission();
        PreMissionhui.SetActive(!LeftBG.IsInteractable);
        NextMissionhui.SetActive(!RightBG.IsInteractable);
    }

    protected void RefreshRewardView()
    {
        // Experience below 1 leaves its text empty instead of showing a zero.
        if (CurrentMission is { } mission)
            ShowReward(mission.exp < 1 ? "" : Text("mp12", mission.exp), Util.SpiteDot(GoldOf(mission)));
        else
            ShowReward(NoNumber, NoNumber);
    }

    protected virtual void ShowReward(string experience, string gold) =>
        (XPText.Text, GoldText.Text) = (experience, gold);

    /// <summary>
    /// A completed mission pays its gold times passedGold, with the fraction cut off: 105 gold at a
    /// factor of 0.5 would give 52.
    /// </summary>
    protected virtual long GoldOf(Mission mission) =>
        mission.station == MissionStation.Complete ? (long)(mission.gold * Mission.passedGold) : mission.gold;

    protected virtual void RefreshComplete()
    {
        // With no mission the mark keeps its last state.
        if (CurrentMission is { } mission)
            CompleteObj.SetActive(mission.station == MissionStation.Complete);
    }

    protected void RefresheEnergyCost()
    {
        // A free mission hides the cost. With no mission it stays visible and shows the
        // placeholder.
        EnergyCost.SetActive(CurrentMission is null or { energyCost: > 0 });
        EnergyCostText.Text = CurrentMission is { } mission ? $"-{mission.energyCost}" : NoNumber;
    }

    protected void RefreshRequirements()
    {
        RecommendedContent.SetActive(CurrentMode.HavePropertyLimit());
        if (CurrentMode.HavePropertyLimit())
            RefreshWeaponProperty();
    }

    protected void RefreshWeaponProperty()
    {
        RecommendText.Text = Text(CurrentMode.IsRecommendProperty() ? "mp13" : "mp39");
        // Rows go back before the groups, since some of them hang inside a group.
        propItemPool.RemoveAll();
        propGroupPool.RemoveAll();
        foreach (var entry in enterModeResult.result)
        {
            if (entry.modeResultType != ModeResultType.Weapon)
            {
                AddRow(PropItemsContent.Transform).SetValue(entry);
                continue;
            }

            // A weapon entry becomes one group with a row for each needed weapon. Two needed types
            // give rows 0 and 1, and both carry the same entry.
            var group = propGroupPool.Spawn().Transform;
            var types = enterModeResult.needWeapons;
            for (var i = 0; i < types.Length; i++)
                AddRow(group).SetWeaponValue(entry, types[i].ToString(), i, types.Length);
        }
        // Rebuilt only once all rows have their final parent, so the layout measures the complete
        // list.
        PropItemsContent.RebuildLayout();
    }

    protected void RefreshEagleEye()
    {
        // Leaving the clock first means repeated refreshes never stack up handlers. Without a
        // clock the text stays unchanged.
        if (LeaveEagleEyeClock() is not { } clock)
            return;
        if (clock.IsTimeOut() || IsDroneFree)
        {
            (EagleEyeText.Text, EagleEyeText.Color) = (Text("mp57"), DroneReady);
            return;
        }

        // Reached only while the drone is resting; a ready drone needs no ticks.
        clock.OnClockRunning += OnEagleEyeClockRunning;
        clock.OnClockEnd += OnEagleEyeClockEnd;
        EagleEyeText.Color = DroneResting;
        OnEagleEyeClockRunning(clock.GetCDTime());
    }

    private void RefreshMissonNameText()
    {
        MissonNameText.Text = ReadMission(TitleOf);
        // The new name may differ in length, so the container around it is measured again.
        contentSizeFitter.RebuildLayout();
    }

    private void RefreshDescribeText() => DescribeText.Text = ReadMission(BriefOf);

    private static string ReadMission(Func<Mission, string> read)
    {
        // Missing or unreadable mission content is logged and shown as the placeholder, so the
        // rest of the panel can still be drawn. Other exceptions pass through.
        try
        {
            return CurrentMission is { } mission ? read(mission) : NoMission;
        }
        catch (Exception error) when (error is ContentException or Newtonsoft.Json.JsonException)
        {
            GameDebug.LogError("缺少任务信息");
            return NoMission;
        }
    }

    private WeaponPropertyItem AddRow(Transform holder)
    {
        var row = propItemPool.Spawn();
        // The pool spawns rows under the content root, so each is moved to its holder and takes
        // its placement from there.
        row.Transform.SetParent(holder, keepWorldPlacement: false);
        return row.Require<WeaponPropertyItem>();
    }

    /// <summary>
    /// Drops both handlers, whether or not they were attached, and returns the clock so that the
    /// caller can subscribe again.
    /// </summary>
    private Clock? LeaveEagleEyeClock()
    {
        var clock = Clock.Get(SkillName.EagleEye);
        clock?.OnClockRunning -= OnEagleEyeClockRunning;
        clock?.OnClockEnd -= OnEagleEyeClockEnd;
        return clock;
    }

    private void OnEagleEyeClockRunning(double seconds)
    {
        // At zero the text is left for the end handler to write.
        if (seconds > 0)
            EagleEyeText.Text = Compose("{0} {1}", Text("mp56"), Util.formatDateTime(seconds));
    }

    /// <summary>
    /// Runs the full refresh, which unsubscribes and shows the ready text if the clock has timed
    /// out.
    /// </summary>
    private void OnEagleEyeClockEnd() => RefreshEagleEye();
}
