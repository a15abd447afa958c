namespace FrameWork;

/// <summary>
/// The currency holiday's rewards over one run of the holiday: each task kind pays at most <see cref="Most"/> times.
/// A later run of a holiday starts them again.
/// </summary>
public static class HolidayTotals
{
    public const int Most = 15;

    // A stored countdown from the start of the run that the totals count to a little after its end. It lives in the
    // save with the totals, so that a copy restored on another device counts the same run.
    private const string RunKey = "HolidayTotalsRun";
    private static readonly TimeSpan Margin = TimeSpan.FromDays(2);
    private static readonly TimeSpan ZoneSpan = TimeSpan.FromHours(26);

    /// <summary>
    /// Forgets the totals of an earlier run when the current holiday is a run that begins after it. A clock put back
    /// into an earlier run keeps the later run's totals, which the clock going forward again meets unchanged.
    /// </summary>
    public static void BeginRun()
    {
        var current = HolidayGroups.CurrentHoliday;
        if (HolidaySystem.Instance.holidayList.Find(item => item.isRuning && item.name == current) is not { } run)
            return;
        // The run's start is a local wall time, which a zone moved since shows at another instant: no two zones are
        // more than a day and two hours apart, and no run begins that soon after another.
        if (Clock.Get(RunKey) is { } counted && counted.recordTime >= TimeUtil.AsUtc(run.startTime) - ZoneSpan)
            return;
        var seconds = (long)(run.endTime - run.startTime + Margin).TotalSeconds;
        DataMgr.Instance.Transaction(() =>
        {
            Player.player.ClearHolidayTotals();
            Clock.AddOrUpdate(RunKey, run.startTime, seconds);
        });
    }
}
