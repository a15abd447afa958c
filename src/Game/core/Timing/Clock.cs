namespace FrameWork;

/// <summary>
/// A named countdown that survives restarts, kept in a <see cref="PlayerTimeData"/> row. Its start is kept in UTC, so
/// that neither a change of time zone nor a jump of daylight saving time moves its end.
/// </summary>
public sealed class Clock
{
    private static Dictionary<string, Clock> clockList => Own.clockList;

    private Clock(PlayerTimeData row)
    {
        ID = IdOf(row);
        recordTime = TimeUtil.AsUtc(row.time);
        totalSeconds = (float)row.totalSeconds;
        clockList[ID] = this;
        Hook();
    }

    public event Action? OnClockStart;

    /// <summary>Raised every frame with the seconds left.</summary>
    public event Action<double>? OnClockRunning;
    public event Action? OnClockEnd;
    public event Action? OnUpdateClock;

    public string ID { get; }

    /// <summary>The start, in UTC.</summary>
    public DateTime recordTime { get; set; }
    public float totalSeconds { get; set; }

    /// <summary>Whether the stored start outlasts the end of the countdown.</summary>
    public bool dontResetTime { get; set; }

    private static SqlService<PlayerTimeData> m_sqlServece => DataMgr.Instance.GetSqlService<PlayerTimeData>();
    private static DateTime Now => TimerMgr.Instance.GetUtcNow();

    public static void Init()
    {
        foreach (var row in m_sqlServece.tableList)
        {
            // An older save kept the start in the machine's local time: it is read in the zone of now, once.
            if (row.time != default && row.time.Kind != DateTimeKind.Utc)
                m_sqlServece.Update(stored => stored == row, nameof(PlayerTimeData.time), TimeUtil.AsUtc(row.time));
            // The drone counts its stored launches from the start, and claims its clock only some frames later.
            if (!CotentClock(IdOf(row)))
                _ = new Clock(row) { dontResetTime = IdOf(row) == nameof(SkillName.EagleEye) };
        }
    }

    public static Clock? Get(string id) => clockList.GetValueOrDefault(id);

    public static Clock? Get(SkillName name)
    {
        var clock = Get(name.ToString());
        if (clock is null)
            GameDebug.LogError("获取clock失败：" + name);
        return clock;
    }

    public static bool CotentClock(string id) => clockList.ContainsKey(id);

    /// <summary>The clock of a row that is already stored.</summary>
    public static Clock Add(PlayerTimeData row, bool dontResetTime = false)
    {
        var clock = Get(IdOf(row)) ?? new Clock(row);
        clock.dontResetTime = dontResetTime;
        return clock;
    }

    /// <summary>
    /// Sets, stores and starts the countdown of that id. A start not in UTC is a local time of the machine; in the hour
    /// that the autumn night shows twice, the one nearer the game's now.
    /// </summary>
    public static Clock AddOrUpdate(string id, DateTime recordTime, long totalSeconds) =>
        AddOrUpdate(
            new PlayerTimeData
            {
                timeID = id,
                time = TimeUtil.AsUtc(recordTime, Now),
                totalSeconds = totalSeconds,
            }
        );

    /// <summary>
    /// Sets, stores and starts the countdown of that id to end at <paramref name="end"/> to the tick: a UTC moment
    /// read on a clock whose now is <paramref name="now"/>, the device's or the server's. A countdown runs on the
    /// game's own clock, so what carries over is the distance from that clock's now to the end.
    /// </summary>
    public static Clock ArmTo(string id, DateTime end, DateTime now)
    {
        var gameNow = Now;
        var (start, seconds) = Countdown.Arm(gameNow + (end - now), gameNow);
        return AddOrUpdate(
            new PlayerTimeData
            {
                timeID = id,
                time = start,
                totalSeconds = seconds,
            }
        );
    }

    public static Clock AddOrUpdate(PlayerTimeData row)
    {
        // A cleared clock leaves its row behind; a second row of that id would be ignored at the next start.
        if (!CotentClock(IdOf(row)) && m_sqlServece.Where(stored => stored.timeID == row.timeID) is null)
            m_sqlServece.Insert(row);
        row.time = TimeUtil.AsUtc(row.time, Now);
        var clock = Get(IdOf(row)) ?? new Clock(row);
        clock.recordTime = row.time;
        clock.totalSeconds = (float)row.totalSeconds;
        clock.Write();
        clock.OnUpdateClockData();
        clock.Start();
        return clock;
    }

    /// <summary>Steps the clock again; its start and length stay as they are.</summary>
    public void Start()
    {
        GameDebug.Log("技能CD时长:" + totalSeconds);
        OnClockStart?.Invoke();
        Hook();
    }

    /// <summary>
    /// The seconds left, by the game's one rule (<see cref="Countdown"/>): 0 once the end has passed, and never more
    /// than the whole countdown, which it shows while the clock stands before its start.
    /// </summary>
    public double GetCDTime() => Countdown.LeftFrom(recordTime, totalSeconds, Now);

    public bool IsTimeOut()
    {
        if (GameDebug.activeLog)
        {
            GameDebug.Log("现在的时间：" + Now);
            GameDebug.Log("记录的时间：" + recordTime);
        }
        return GetCDTime() <= 0;
    }

    public TimeSpan GetDuation() => Now - recordTime;

    public void WriteToNow()
    {
        recordTime = Now;
        GameDebug.Log("使用技能的时间：" + recordTime);
        Write();
    }

    /// <summary>Stores a new start; one not in UTC is a local time of the machine.</summary>
    public void WriteTime(DateTime t)
    {
        recordTime = TimeUtil.AsUtc(t, Now);
        GameDebug.Log("写入的时间：" + t);
        Write();
    }

    public void Write()
    {
        if (m_sqlServece.Where(IsOwnRow) is not { } row)
            return;
        row.time = recordTime;
        row.totalSeconds = totalSeconds;
        m_sqlServece.Update(row);
    }

    /// <summary>Forgets the start, after which the clock reads as ended.</summary>
    public void Reset()
    {
        ResetRow();
        recordTime = default;
    }

    public void Clear()
    {
        ResetRow();
        clockList.Remove(ID);
    }

    /// <summary>Stores an empty countdown from now, unless a clock of this id is registered.</summary>
    public void Add()
    {
        if (!CotentClock(ID))
            m_sqlServece.Insert(new PlayerTimeData { timeID = ID, time = Now });
    }

    /// <summary>Changes the length without storing it.</summary>
    public void RefreshTotalSeconds(float t) => totalSeconds = t;

    public void OnUpdateClockData() => OnUpdateClock?.Invoke();

    private static string IdOf(PlayerTimeData row) => row.timeID ?? "";

    private bool IsOwnRow(PlayerTimeData row) => row.timeID == ID;

    private void ResetRow() => m_sqlServece.Update(IsOwnRow, nameof(PlayerTimeData.time), default(DateTime));

    private void Hook()
    {
        GamePlay.Instance.OnGameUpdate -= Update;
        GamePlay.Instance.OnGameUpdate += Update;
    }

    private void Update()
    {
        if (GetCDTime() is > 0 and var left)
        {
            OnClockRunning?.Invoke(left);
            return;
        }

        // The row of a cleared clock may belong to a successor by now.
        if (!dontResetTime && Get(ID) == this)
            Reset();
        GameDebug.Log("技能冷却时间结束");
        GamePlay.Instance.OnGameUpdate -= Update;
        OnClockEnd?.Invoke();
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly Dictionary<string, Clock> clockList = [];
    }
}
