using FrameWork.Data;

namespace FrameWork;

/// <summary>One holiday's dates, whether it runs now, and the clock that waits for its next change.</summary>
public sealed class HolidayItem
{
    public HolidayItem(Holiday row)
    {
        startTime = row.startTime;
        endTime = row.endTime;
        HolidayName = row.name;
        name = HolidaySystem.TypeOf(row.name);
        CheckTime();
    }

    public DateTime startTime { get; }
    public DateTime endTime { get; }

    /// <summary>The name as the table spells it; the events carry this one.</summary>
    public string HolidayName { get; }
    public HolidayType name { get; }
    public bool isRuning { get; set; }

    /// <summary>Not begun yet.</summary>
    public bool IsWaiting => !isRuning && LocalNow < startTime;
    public Clock? clock { get; private set; }

    public string StartClockId => name + "start";
    public string EndClockId => name + "end";

    private static DateTime LocalNow => TimeUtil.GetLocalTimeNow(false);

    public void CheckTime()
    {
        var now = LocalNow;
        isRuning = startTime < now && now < endTime;
        if (now < startTime)
            HolidaySystem.Instance.ClaimStartClock(this);
        else if (isRuning)
            SetEndClock();
    }

    public void SetStartClock() => clock = Arm(StartClockId, startTime, DispatchStart);

    public void SetEndClock() => clock = Arm(EndClockId, endTime, DispatchEnd);

    public void DispatchStart()
    {
        // A clock counts whole seconds, so it may end a fraction before the moment; rows of one type share
        // their clocks, so a row answers only its own moment.
        var now = LocalNow;
        if (!isRuning && now >= endTime)
        {
            // The clock slept through the whole holiday: the next dates of its type still need their clock.
            clock?.OnClockEnd -= DispatchStart;
            HolidaySystem.Instance.PassStartClock(name);
            return;
        }
        if (isRuning || now < startTime.AddSeconds(-1))
            return;
        clock?.OnClockEnd -= DispatchStart;
        isRuning = true;
        HolidaySystem.Instance.CheckRuning();
        SetEndClock();
        HolidaySystem.Instance.PassStartClock(name);
        EventCenter.Dispatch(ConstKey.Event_HolidayStart, HolidayName + "end");
    }

    public void DispatchEnd()
    {
        if (!isRuning || LocalNow < endTime.AddSeconds(-1))
            return;
        isRuning = false;
        HolidaySystem.Instance.CheckRuning();
        EventCenter.Dispatch(ConstKey.Event_HolidayEnd, HolidayName);
    }

    // A holiday's dates are the local wall times of its table: the clock ends at the instant the zone shows one, so
    // that a night of summer time between now and then moves it by neither the hour nor the second it cuts.
    private Clock Arm(string id, DateTime moment, Action onEnd)
    {
        var instant = Countdown.EdgeOn(DateOnly.FromDateTime(moment), moment.TimeOfDay, Time.LocalZone);
        var armed = Clock.ArmTo(id, instant, Time.UtcNow);
        armed.OnClockEnd -= onEnd;
        armed.OnClockEnd += onEnd;
        return armed;
    }
}
