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
        if (IsResting)
            clock.Start();
    }

    /// <summary>Shared by all chapters.</summary>
    public Clock clock { get; }

    /// <summary>Today's mission has been won, and pays no more.</summary>
    public bool IsResting => !clock.IsTimeOut();

    public string GetClockId() => ClockId;

    public void SetClock()
    {
        var before = (clock.recordTime, clock.totalSeconds);
        DataMgr.Instance.OnRollback(() => (clock.recordTime, clock.totalSeconds) = before);
        // Eight in the morning of the next local date, whatever the hour of the clear and however long that day is.
        var now = TimerMgr.Instance.GetUtcNow();
        var zone = Time.LocalZone;
        var morning = Countdown.EdgeOn(
            DateOnly.FromDateTime(Countdown.Local(now, zone)).AddDays(1),
            TimeSpan.FromHours(MorningHour),
            zone
        );
        var (start, seconds) = Countdown.Arm(morning, now);
        Clock.AddOrUpdate(ClockId, start, seconds);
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
}
