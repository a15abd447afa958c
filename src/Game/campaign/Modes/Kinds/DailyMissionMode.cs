namespace FrameWork.Chapter;

/// <summary>One mission a day, for the weapon of the day. A win rests the mode until the next morning.</summary>
public sealed class DailyMissionMode : LentWeaponMode
{
    private const string ClockId = "DailyMissionCD";
    private const int MorningHour = 8;

    public DailyMissionMode(int chapterID, ModeType type, List<MissionData>? data)
        : base(chapterID, type, data)
    {
        clock = Clock.Get(ClockId) ?? Clock.AddOrUpdate(ClockId, default, 0);
        FollowTheMorning();
    }

    /// <summary>Shared by all chapters.</summary>
    public Clock clock { get; }

    /// <summary>Today's mission has been won, and pays no more.</summary>
    public bool IsResting => !clock.IsTimeOut();

    public string GetClockId() => ClockId;

    /// <summary>
    /// Rests the mode until eight in the morning of the local date after the clear's, whatever the hour of the clear
    /// and however long that day is: the morning as the zone the machine is in shows it, even moved since.
    /// </summary>
    public void SetClock()
    {
        var before = (clock.recordTime, clock.totalSeconds);
        DataMgr.Instance.OnRollback(() =>
        {
            LocalTimer.Get(ClockId)?.Stop();
            (clock.recordTime, clock.totalSeconds) = before;
        });
        var tomorrow = Countdown.Today(TimerMgr.Instance.GetUtcNow()).AddDays(1);
        Rest(Countdown.WallTime(tomorrow, TimeSpan.FromHours(MorningHour)));
    }

    /// <summary>Opens the mode at once, as a developer's reset does.</summary>
    public static void ClearRest()
    {
        LocalTimer.Get(ClockId)?.Stop();
        Clock.AddOrUpdate(ClockId, default, 0);
    }

    public void SavePlayerDailyMissionData() => SetClock();

    public override void OnMissionComplete(Mission mission)
    {
        SetClock();
        base.OnMissionComplete(mission);
    }

    /// <summary>Selects the first mission that takes today's weapon, if any does.</summary>
    public void SetCurrrentMission()
    {
        var lent = RecommandWeaponController.Instance.RecommandDailyMissionWeapon(false).type;
        SelectAt(missionList.FindIndex(mission => mission.needWeapon.Contains(lent)));
    }

    protected override Mission CreateMission(MissionData row, int index) => new DailyMission(row, index);

    // Every chapter's mode shares the one rest; a save from before its morning was kept rests until the end that
    // its clock was armed for, read in the zone of now.
    private void FollowTheMorning()
    {
        if (LocalTimer.Get(ClockId) is { HasFired: false })
            return;
        if (LocalTimer.WallTimeKept(ClockId) is { } morning)
            Rest(morning);
        else if (IsResting)
            Rest(Countdown.Local(clock.recordTime.AddSeconds(clock.totalSeconds)));
    }

    // The clock's own end opens the mode; the timer only keeps it at the local morning.
    private static void Rest(DateTime morning) => LocalTimer.Set(ClockId, morning, () => { }, onGameClock: true);
}
