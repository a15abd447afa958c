using System.Collections;
using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// The four challenge activities and their rotation: in every period of the schedule one runs, the next in the
/// order waits and the other two are stopped. The waiting one starts again from nothing, so a stopped one keeps its
/// points and unclaimed rewards for the two periods after its run.
/// </summary>
public class PVPActivitySystem : Singleton<PVPActivitySystem>
{
    /// <summary>How many periods an activity's stored points outlive its start, across a restart.</summary>
    private const int PeriodsKept = 3;

    /// <summary>Left time before the first evaluation: a moment, never nothing, so the watch keeps waiting.</summary>
    private static readonly TimeSpan NoTimeYet = TimeSpan.FromTicks(100);

    private const float WatchSeconds = 1;
    private const int FixedWindowLookAheadDays = 7;

    public Dictionary<PVPActivityEnum, PVPActivityInfo> AllActivity = [];
    public Dictionary<PVPActivityEnum, DateTime> RuningActivity = [];
    public Dictionary<PVPActivityEnum, DateTime> WaitingRunActivity = [];

    public DateTime ActivityEndTime,
        ActivityStartTime,
        ActivityWaitStartTime;

    public bool InitPVPAcitveSystemComplete;

    public PVPActivityTimeData? m_timedata;

    private Routine? watcher;

    /// <summary>1 while something in the activities is new to the player.</summary>
    public static string PVPActivityRed => ConstKey.PVPActivityRed;

    /// <summary>The server's clock, in UTC, on which the schedule is written.</summary>
    private static DateTime Now => TimeUtil.GetServerTimeNow(true, true);

    private static SqlService<PlayerActivityInfoData> InfoRows =>
        DataMgr.Instance.GetSqlService<PlayerActivityInfoData>();

    private static SqlService<PlayerActivityRewardData> ClaimRows =>
        DataMgr.Instance.GetSqlService<PlayerActivityRewardData>();

    /// <summary>Called at every refresh of the arena lobby; builds the activities once a run.</summary>
    public void StartRun()
    {
        m_timedata = ScheduleRow();
        if (InitPVPAcitveSystemComplete)
            return;
        InitPVPAcitveSystemData();
        InitPVPAcitveSystemComplete = true;
    }

    public void InitPVPAcitveSystemData()
    {
        m_timedata = ScheduleRow();
        AllActivity.Clear();
        var cycle = m_timedata?.cycle ?? 1;
        foreach (var row in DataMgr.Instance.GetSqlService<PVPActivityData>().tableList)
        {
            var stored = InfoRows.Where(info => info.ActivityType == row.type);
            PVPActivityInfo info;
            if (stored is null)
            {
                Preferences.SetInt(PVPActivityRed, 1);
                info = new PVPActivityInfo(row);
            }
            else if (Now >= stored.StartTime.AddDays(PeriodsKept * cycle))
                info = new PVPActivityInfo(row);
            else
                info = new PVPActivityInfo(row, stored.Integral);
            AllActivity[(PVPActivityEnum)row.type] = info;
        }
        StartRoutine(CheckRuningActivity());
    }

    /// <summary>Waits for the server's time, then works out the period and starts a new watch on it.</summary>
    public IEnumerator CheckRuningActivity()
    {
        while (!NetTimeService.Instance.IsServerTime)
            yield return Wait.RealSeconds(1);
        Reset();
        GetCurrentStartTimeAndEndTime();
        StopRoutine(watcher);
        watcher = StartRoutine(Run());
    }

    public void Reset()
    {
        RuningActivity.Clear();
        WaitingRunActivity.Clear();
        ActivityEndTime = default;
        ActivityWaitStartTime = default;
        ActivityStartTime = default;
    }

    /// <summary>Which activity runs in the period that holds now, which waits, and when the period ends.</summary>
    public void GetCurrentStartTimeAndEndTime()
    {
        if (m_timedata is not { cycle: > 0 } schedule)
            return;
        var start = schedule.starTime;
        var cycle = schedule.cycle;
        var days = (int)(Now - start).TotalDays;
        if (days < 0)
        {
            // Before the first period nothing runs; the watch wakes when it begins.
            ActivityEndTime = start;
            return;
        }
        var passed = days % cycle;
        var periodStart = Now.AddDays(-passed).Date;
        var periodEnd = periodStart.AddDays(cycle);
        var index = days / cycle % 4;
        var order = schedule.reward.Split('_');
        if (order.Length < 4)
            return;
        var running = (PVPActivityEnum)Util.ToInt(order[index]);
        var waiting = (PVPActivityEnum)Util.ToInt(order[(index + 1) % 4]);
        AddRunActivity(running, periodEnd);
        AddWaitingActivity(waiting, periodEnd);
        foreach (var info in AllActivity.Values)
        {
            var type = info.GetEnumType();
            if (type == running)
                MarkRunning(info, periodEnd, cycle);
            else if (type == waiting)
                MarkWaiting(info, periodEnd);
            else
            {
                info.IsRuning = false;
                info.state = ActivityState.stop;
                info.StartTime = periodEnd.AddDays(-2 * cycle);
            }
            info.SetStartTime();
        }
    }

    public void AddRunActivity(PVPActivityEnum type, DateTime end) => RuningActivity[type] = end;

    public void AddWaitingActivity(PVPActivityEnum type, DateTime start) => WaitingRunActivity.TryAdd(type, start);

    /// <summary>Checks every second whether the period has ended, and then evaluates the next one.</summary>
    public IEnumerator Run()
    {
        while (true)
        {
            if (NetTimeService.Instance.IsServerTime && GetLeftTime() <= TimeSpan.Zero)
            {
                StartRoutine(CheckRuningActivity());
                EventCenter.Dispatch(ConstKey.Event_Activity);
                yield break;
            }
            yield return Wait.RealSeconds(WatchSeconds);
        }
    }

    public TimeSpan GetLeftTime() => LeftUntil(ActivityEndTime);

    public TimeSpan GetStartLeftTime() => LeftUntil(ActivityStartTime);

    public TimeSpan GetWaitLeftTime() => LeftUntil(ActivityWaitStartTime);

    public bool CheckWaiting(PVPActivityEnum type) => WaitingRunActivity.ContainsKey(type);

    /// <summary>The running activity, once the player has the activities; an empty list before the server's time.</summary>
    public List<PVPActivityInfo>? GetRuningActivity()
    {
        if (!Player.player.NewPVPActivityUnlock)
            return null;
        var list = new List<PVPActivityInfo>();
        foreach (var type in RuningActivity.Keys)
            if (AllActivity.TryGetValue(type, out var info))
                list.Add(info);
        return list;
    }

    public PVPActivityInfo? GetActivityInfo(PVPActivityEnum type) => AllActivity.GetValueOrDefault(type);

    public List<PVPActivityInfo> GetAllActivity() => [.. AllActivity.Values];

    /// <summary>The highest tier that the points reach, counted from 0; −1 below the first.</summary>
    public int GetActivityInfoIndex(PVPActivityInfo info)
    {
        var reached = 0;
        foreach (var tier in DataMgr.Instance.GetSqlService<PVPRewardData>().tableList)
            if (tier.type == info.data.type && tier.condition <= info.PlayerIntegral)
                reached++;
        return reached - 1;
    }

    /// <summary>Whether every reward of the tiers passed has been claimed, both of each tier's marks.</summary>
    public bool CheckGetAllCanRecieveReward(PVPActivityInfo info)
    {
        var claims = ClaimRows.WhereList(row => row.type == info.data.type);
        foreach (var tier in DataMgr.Instance.GetSqlService<PVPRewardData>().tableList)
        {
            if (tier.type != info.data.type || tier.condition >= info.PlayerIntegral)
                continue;
            if (tier.num1 == 0 && tier.num2 == 0)
                continue;
            var claim = claims.Find(row => row.RewardID == tier.ID);
            if (claim is not { Reward_1: true, Reward_2: true })
                return false;
        }
        return true;
    }

    public bool ActivityRed()
    {
        if (Preferences.GetInt(PVPActivityRed) == 1)
            return true;
        foreach (var info in AllActivity.Values)
            if (!CheckGetAllCanRecieveReward(info))
                return true;
        return false;
    }

    /// <summary>Empties the stored points of every activity; the points in memory stay.</summary>
    public void ClearAllInteral()
    {
        foreach (var row in InfoRows.tableList)
        {
            row.Integral = 0;
            InfoRows.Update(row);
        }
    }

    /// <summary>The fixed windows of an activity's row, as an alternative to the rotation.</summary>
    public void CheckRuning(PVPActivityInfo info)
    {
        var row = info.data;
        var now = Now;
        DateTime? end =
            now >= row.time1Start && now < row.time1End ? row.time1End
            : now >= row.time2Start && now < row.time2End ? row.time2End
            : now >= row.time3Start && now < row.time3End ? row.time3End
            : now >= row.time4Start && now < row.time4End ? row.time4End
            : null;
        if (end is { } until)
        {
            AddRunActivity(info.GetEnumType(), until);
            info.IsRuning = true;
            info.EndTime = until;
            if (ActivityEndTime == default || ActivityEndTime > until)
                ActivityEndTime = until;
            return;
        }
        info.IsRuning = false;
        info.EndTime = default;
        CheckWaitRuning(info);
    }

    public void CheckWaitRuning(PVPActivityInfo info)
    {
        var row = info.data;
        var now = Now;
        DateTime? next = null;
        foreach (var start in (DateTime[])[row.time1Start, row.time2Start, row.time3Start, row.time4Start])
            if (start > now)
            {
                next = start;
                break;
            }
        if (next is { } at && at - now <= TimeSpan.FromDays(FixedWindowLookAheadDays))
        {
            AddWaitingActivity(info.GetEnumType(), at);
            info.WaitStartTime = at;
            if (ActivityStartTime == default || ActivityStartTime > at)
                ActivityStartTime = at;
            info.state = ActivityState.waitStart;
            info.SetIntegral(0);
            Preferences.SetInt(PVPActivityRed, 1);
            ClearClaims(row.type);
            return;
        }
        var before = next is { } later ? later.AddDays(-FixedWindowLookAheadDays) : default;
        if (ActivityWaitStartTime == default || ActivityWaitStartTime > before)
        {
            ActivityWaitStartTime = before;
            info.state = ActivityState.stop;
        }
    }

    private void MarkRunning(PVPActivityInfo info, DateTime end, int cycle)
    {
        info.IsRuning = true;
        info.StartTime = end.AddDays(-cycle);
        info.EndTime = end;
        if (ActivityEndTime == default || ActivityEndTime > end)
            ActivityEndTime = end;
    }

    // The next to run starts from nothing: its points and claim marks from its last run are wiped.
    private static void MarkWaiting(PVPActivityInfo info, DateTime start)
    {
        info.StartTime = start;
        info.IsRuning = false;
        info.WaitStartTime = start;
        info.state = ActivityState.waitStart;
        info.SetIntegral(0);
        Preferences.SetInt(PVPActivityRed, 1);
        ClearClaims(info.data.type);
    }

    private static void ClearClaims(int type)
    {
        foreach (var claim in ClaimRows.WhereList(row => row.type == type))
        {
            claim.Reward_1 = false;
            claim.Reward_2 = false;
            ClaimRows.Update(claim);
        }
    }

    private static TimeSpan LeftUntil(DateTime when) => when == default ? NoTimeYet : when - Now;

    private static PVPActivityTimeData? ScheduleRow() =>
        DataMgr.Instance.GetSqlService<PVPActivityTimeData>().tableList.FirstOrDefault();
}
