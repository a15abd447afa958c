using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// The currency holiday's rewards over one run of the holiday: each task kind pays at most <see cref="Most"/> times.
/// A later run of a holiday of the same name starts them again.
/// </summary>
public static class HolidayTotals
{
    public const int Most = 15;

    private const string RunKey = "HolidayTotalsRun";

    /// <summary>Forgets the totals of an earlier run when the current holiday is a new one.</summary>
    public static void BeginRun()
    {
        var holidays = HolidaySystem.Instance;
        if (
            holidays.holidayList.Find(item => item.isRuning && item.name == HolidayGroups.CurrentHoliday) is not { } run
        )
            return;
        var stamp = run.name + "@" + run.startTime.ToString("yyyy-MM-dd HH:mm", Util.Culture);
        if (LocalFileMgr.GetString(RunKey) == stamp)
            return;
        Player.player.ClearHolidayTotals();
        LocalFileMgr.SetString(RunKey, stamp);
    }
}
