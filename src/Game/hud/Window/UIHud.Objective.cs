using GameTask;
using static FrameWork.HudWorld;

namespace FrameWork;

// The objective line, with the timer of a battle lost when its time runs out, and the kill counter of the timed modes.
public sealed partial class UIHud
{
    private const string ObjectiveClock = "HudUIDailyMissionTimer";

    public SceneObject TaskTargetObj = null!,
        TaskTargetIma = null!,
        TimerContent = null!,
        CountContent = null!,
        StarsLineContent = null!;
    public TextLabel taskTarget = null!,
        TimerText = null!,
        CountText = null!;

    private NTimeVictory? dailyMissFailTask;

    private static ModeType Mode => Story.Mission.modeType;
    private static BattleTaskInfo? Objectives => OnMission ? Story.TaskCtrl?.CurBattleTaskInfo : null;
    private static bool IsTimedMode =>
        Mode is ModeType.DailyMission or ModeType.Christmas or ModeType.SneakIn or ModeType.TryWeapon;

    // Whatever the mode, a battle that fails when its time runs out shows that time running down: a boss to be beaten
    // within so many seconds as much as a daily mission.
    public void RefreshDailyMissionTimer()
    {
        SecondClock.StopTimer(ObjectiveClock);
        dailyMissFailTask = Objectives?.TaskFaildList.OfType<NTimeVictory>().FirstOrDefault();
        var isTimed = dailyMissFailTask != null;
        if (isTimed)
        {
            ShowTimeLeft();
            SecondClock.AddClock(ObjectiveClock, 0.1f, ignoreTimerScale: false, ShowTimeLeft);
        }
        TimerContent.SetActive(isTimed);
        CountContent.SetActive(isTimed && IsTimedMode);
        RefreshKillCount();
    }

    /// <summary>
    /// Takes the objective's corner away, its clock and counter with it, which would otherwise rise into the place
    /// that the objective leaves; the next attempt's <see cref="ShowObjective"/> brings them back.
    /// </summary>
    public void HideObjective()
    {
        SecondClock.StopTimer(ObjectiveClock);
        TaskTargetObj.SetActive(false);
        TimerContent.SetActive(false);
        CountContent.SetActive(false);
        StarsLineContent.SetActive(false);
    }

    private static string ObjectiveText()
    {
        var mission = Story.Mission;
        var key =
            Mode == ModeType.BloodyBattle ? "mp65" : FirstGiven(Story.TaskCtrl?.CurNodeTitle, mission.missionTarget);
        var text = Localisation.Current.Upper(Words("grammar.label", Words("File26"), Words(key)));
        var number = Objectives?.TaskSuccessList is [var first, ..]
            ? first.param1 ?? ""
            : mission.missionNodeTarget?.Split(';')[0];
        return number == null ? text : text.Replace("{0}", number);
    }

    private void ShowObjective()
    {
        for (var line = 1; line <= 2; line++)
            StarsLineContent.Transform.Find($"StarLine{line}")?.Owner.SetActive(false);
        StarsLineContent.SetActive(false);
        TimerText.Text = CountText.Text = "";
        taskTarget.Text = ObjectiveText();
        RefreshDailyMissionTimer();
        TaskTargetObj.SetActive(Mode is not (ModeType.Reward or ModeType.NewHunterMode));
        TaskTargetIma.SetActive(Mode != ModeType.SneakIn);
    }

    private bool ShowTimeLeft()
    {
        TimerText.Text = LanguageController.Instance.Compose(
            "{0}{1}",
            Math.Max(0, (int)MathF.Ceiling(dailyMissFailTask!.GetRemainTime())),
            Words("mp30")
        );
        return true;
    }

    private void RefreshKillCount()
    {
        if (
            Objectives?.TaskSuccessList.OfType<KillSomeKeyAI>().FirstOrDefault() is not { } kills
            || !(IsTimedMode || Mode == ModeType.MultipleHits)
        )
            return;
        var count = CountText.Text = $"{kills.nowCount}/{kills.setCount}";
        if (Mode != ModeType.MultipleHits)
            return;
        CountContent.SetActive(false);
        taskTarget.Text = LanguageController.Instance.Compose("{0}{1}", Words("task21"), count);
    }
}
