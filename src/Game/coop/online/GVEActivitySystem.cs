using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// The co-op milestone activity: time is cut into periods of the activity's cycle, each beginning at midnight (UTC),
/// and within a period the souls climb a ladder of milestones that each pay once. A new period starts the souls
/// from 0 and opens every milestone again, but leaves the season's souls alone.
/// </summary>
public sealed class GVEActivitySystem : Singleton<GVEActivitySystem>
{
    private const float RunSeconds = 1;

    /// <summary>What is left of a period that has not been worked out: enough never to end it.</summary>
    private static readonly TimeSpan Uncomputed = TimeSpan.FromTicks(100);

    public bool InitGVEAcitveSystemComplete;
    public DateTime currentStartTime;
    public DateTime currentEndTime;

    private Routine? _run;

    /// <summary>The activity in force; its reward names the milestone ladder.</summary>
    public MagickaMilepostTimeData? m_timedata { get; private set; }

    private static DateTime Now => TimeUtil.GetServerTimeNow(true, true);
    private static SqlService<PlayerGVEActivitydata> Claims => DataMgr.Instance.GetSqlService<PlayerGVEActivitydata>();

    /// <summary>Starts the activity on the first call; later calls find it running.</summary>
    public void StartRun()
    {
        if (InitGVEAcitveSystemComplete)
            return;
        InitGVEAcitveSystemComplete = true;
        InitGVEAcitveSystemData();
    }

    public TimeSpan GetLeftTime() => currentEndTime == default ? Uncomputed : currentEndTime - Now;

    /// <summary>The milestone that a soul count has reached, or none below the first.</summary>
    public MagickaMilepostRewardData? GetCurrentReward(int soul)
    {
        if (GetMaxRewardData() is not { } top)
            return null;
        foreach (var row in Ladder())
        {
            if (row.condition <= soul && soul < row.nextCondition)
                return row;
            if (soul >= top.condition)
                return top;
        }
        return null;
    }

    public MagickaMilepostRewardData? GetMaxRewardData()
    {
        MagickaMilepostRewardData? top = null;
        foreach (var row in Ladder())
            if (top is null || row.ID > top.ID)
                top = row;
        return top;
    }

    public MagickaMilepostRewardData? GetMagickaMilepostRewardData(int id) => Ladder().Find(row => row.ID == id);

    /// <summary>The position of the last milestone that the souls have reached; -1 before the first.</summary>
    public int GetActivityInfoIndex()
    {
        var souls = Player.player.GVE_Soul;
        var reached = 0;
        foreach (var row in Ladder())
            if (row.condition <= souls)
                reached++;
        return reached - 1;
    }

    /// <summary>The milestones of the activity in force, in table order.</summary>
    public List<MagickaMilepostRewardData> Ladder()
    {
        var rows = DataMgr.Instance.GetSqlService<MagickaMilepostRewardData>().tableList;
        return m_timedata is { } time ? rows.FindAll(row => row.type == time.reward) : [];
    }

    private void InitGVEAcitveSystemData()
    {
        var now = Now;
        foreach (var row in DataMgr.Instance.GetSqlService<MagickaMilepostTimeData>().tableList)
            if (row.starTime <= now && now < row.endTime)
                m_timedata = row;
        SetPlayerList();
        if (m_timedata is not { cycle: > 0 } time)
        {
            // No activity to count periods from: nothing ends and nothing resets.
            GameDebug.Log("No co-op milestone activity is in force.");
            return;
        }
        GetCurrentStartTimeAndEndTime(time, now);
        CheckPlayerSetTime();
        _run?.Stop();
        _run = StartRoutine(Run());
    }

    // One claim row for every milestone of every ladder; rows that exist are kept.
    private static void SetPlayerList()
    {
        var claims = Claims;
        var added = new List<PlayerGVEActivitydata?>();
        foreach (var row in DataMgr.Instance.GetSqlService<MagickaMilepostRewardData>().tableList)
            if (claims.tableList.Find(claim => claim.giftID == row.ID) is null)
                added.Add(new PlayerGVEActivitydata { giftID = row.ID });
        if (added.Count > 0)
            claims.InsertAll([.. added]);
    }

    private void GetCurrentStartTimeAndEndTime(MagickaMilepostTimeData time, DateTime now)
    {
        var days = (int)Math.Floor((now - time.starTime).TotalDays);
        var passed = ((days % time.cycle) + time.cycle) % time.cycle;
        currentStartTime = now.Date.AddDays(-passed);
        currentEndTime = currentStartTime.AddDays(time.cycle);
        GameDebug.Log(
            $"{passed}|passday {currentStartTime:yyyy-MM-dd HH:mm:ss}|开始时间 {currentEndTime:yyyy-MM-dd HH:mm:ss}|结束时间"
        );
    }

    // Only a period that begins after the one reset last starts over: a clock put back into an earlier period keeps
    // the later period's souls and claims, which it meets again unchanged when it goes forward.
    private void CheckPlayerSetTime()
    {
        if (Player.player.GVE_ActivityTime < currentStartTime)
            Reset();
    }

    private IEnumerator Run()
    {
        while (true)
        {
            if (NetTimeService.Instance.IsServerTime && GetLeftTime() <= TimeSpan.Zero)
            {
                GameDebug.Log("runrunrun");
                _run = null;
                InitGVEAcitveSystemData();
                yield break;
            }
            yield return Wait.Seconds(RunSeconds);
        }
    }

    /// <summary>A new period: the period's souls go to 0 and every milestone can be taken again, in one save.</summary>
    private static void Reset()
    {
        var profile = Player.player;
        DataMgr.Instance.Transaction(() =>
        {
            profile.ResetActivitySouls();
            profile.SetGVEActivityTime(Now);
            foreach (var claim in Claims.tableList)
                if (claim.cell_one || claim.cell_two)
                {
                    claim.cell_one = claim.cell_two = false;
                    Claims.Update(claim);
                }
        });
    }
}
