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

    // A holiday's dates are the local wall times of its table: each clock ends when the zone the machine is in shows
    // one, however the zone moves before or while it waits. Rows of one type share their clocks; the row that sets
    // one is the one it answers.
    public void SetStartClock() => clock = LocalTimer.Set(StartClockId, startTime, DispatchStart).Clock;

    public void SetEndClock() => clock = LocalTimer.Set(EndClockId, endTime, DispatchEnd).Clock;

    public void DispatchStart()
    {
        var now = LocalNow;
        if (!isRuning && now >= endTime)
        {
            // The clock slept through the whole holiday: the next dates of its type still need their clock.
            HolidaySystem.Instance.PassStartClock(name);
            return;
        }
        if (isRuning)
            return;
        // A clock counts whole seconds, so it may end a fraction before the moment; ended any earlier, it waits again.
        if (now < startTime.AddSeconds(-1))
        {
            SetStartClock();
            return;
        }
        isRuning = true;
        HolidaySystem.Instance.CheckRuning();
        SetEndClock();
        HolidaySystem.Instance.PassStartClock(name);
        EventCenter.Dispatch(ConstKey.Event_HolidayStart, HolidayName + "end");
    }

    public void DispatchEnd()
    {
        if (!isRuning)
            return;
        if (LocalNow < endTime.AddSeconds(-1))
        {
            SetEndClock();
            return;
        }
        isRuning = false;
        HolidaySystem.Instance.CheckRuning();
        EventCenter.Dispatch(ConstKey.Event_HolidayEnd, HolidayName);
    }
}
