using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// The arena's seasons: the stored one, to which the saved standing belongs, and the real one that the server
/// says is running. A watch notices when the stored season ends; the new one is stored only once the player has
/// taken the ended season's rewards.
/// </summary>
public class SeasonSystem : Singleton<SeasonSystem>
{
    private const float WatchSeconds = 1;

    // The game's clock follows the server's to the whole second, so it may run up to a second ahead of it: the watch
    // gives the server that second before it asks for the next season.
    private static readonly TimeSpan EndGrace = TimeSpan.FromSeconds(1);

    // How long the watch waits before looking again when the server still ran a season that the game saw end, and
    // the longest that this pause grows to, doubling each time.
    private const float StillRunningFirstSeconds = 1;
    private const float StillRunningMostSeconds = 60;

    private readonly List<ISeason> seasons = [];
    private Routine? watch;
    private float stillRunningSeconds = StillRunningFirstSeconds;

    /// <summary>When the stored season ends, in UTC.</summary>
    public DateTime nextSeasonStartTime;

    public SeasonInfo? currentSeasonInfo;

    /// <summary>The same object as the stored season while that one runs, or for a first season.</summary>
    public SeasonInfo? realCurrentSeasonInfo;

    /// <summary>The server refused the last season enter; the arena stays shut until one is accepted.</summary>
    public bool EnterSeasonFailed;

    /// <summary>The season chosen in the season award window.</summary>
    public int selectSeason;

    private static SqlService<PlayerSeasonData> Rows => DataMgr.Instance.GetSqlService<PlayerSeasonData>();

    private static PlayerSeasonData? Row => Rows.Where();

    public void InitTime()
    {
        var clock = NetTimeService.Instance;
        if (clock.IsServerTime)
        {
            InitPlayerSeasonData();
            return;
        }
        clock.GetTimeSuccessCallBack -= OnServerTime;
        clock.GetTimeSuccessCallBack += OnServerTime;
    }

    public void InitPlayerSeasonData()
    {
        if (Row is not { } row)
        {
            EventCenter.Dispatch(ConstKey.NewSeasonStart);
            return;
        }
        KeepSpanInUtc(row);
        currentSeasonInfo = FromRow(row);
        nextSeasonStartTime = currentSeasonInfo.endTime;
        if (NetTimeService.Instance.IsServerTime && GetLeftTime() > TimeSpan.Zero)
        {
            realCurrentSeasonInfo = currentSeasonInfo;
            LeaderSystem.Instance.Init();
        }
        StartWatch();
    }

    public TimeSpan GetLeftTime() => TimeUtil.AsUtc(nextSeasonStartTime) - TimeUtil.GetUtcTimeNow();

    /// <summary>
    /// True before any season is stored, or when the server runs a later one. Until the server has said which
    /// season runs, a stored season that is still open has nothing newer.
    /// </summary>
    public bool HaveNewSeason() =>
        Row is not { } row || (realCurrentSeasonInfo is { } real ? row.currentID < real.id : !row.isOpen);

    public bool IsCurrentSeasonOpen
    {
        get
        {
            if (Row is { } row)
                return row.isOpen;
            GameDebug.LogError("怎么会没有赛季信息呢？");
            return false;
        }
        set
        {
            if (Row is not { } row)
                return;
            row.isOpen = value;
            Rows.Update(row);
        }
    }

    public void AddISeason(ISeason listener) => seasons.Add(listener);

    public void SeasonEnd(Action callback, Action failedCallback) =>
        PVPServer.Instance.RequestNewSeasonEnter(callback, failedCallback);

    /// <summary>Tells the listeners, then stores the new season; called once the ended season's rewards are taken.</summary>
    public void OnNewSeasonStart()
    {
        foreach (var listener in seasons.ToArray())
            listener.OnNewSeasonStart();
        UpdateSeasonData();
        LeaderSystem.Instance.Init();
    }

    public void UpdateSeasonData()
    {
        if (realCurrentSeasonInfo is not { } season)
            return;
        Store(season);
        stillRunningSeconds = StillRunningFirstSeconds;
        StartWatch(0);
    }

    /// <summary>
    /// The server still runs the stored season, which the game's clock saw end a moment before the server's did: the
    /// season goes on to the end that the server gives it, the row written again only where that end moved, and the
    /// watch looks again after a pause that doubles each time, so that the season is asked for again now and then
    /// rather than every frame until the server's clock gets there.
    /// </summary>
    public void GoOnToServersEnd()
    {
        if (realCurrentSeasonInfo is not { } season)
            return;
        if (
            Row is { } row
            && row.currentID == season.id
            && row.nextSeasonStartTime.Kind == DateTimeKind.Utc
            && row.nextSeasonStartTime == season.storedEnd
            && row.currentSeasonStartTime == season.startTime
        )
        {
            currentSeasonInfo = season;
            nextSeasonStartTime = season.endTime;
            IsCurrentSeasonOpen = true;
        }
        else
            Store(season);
        StartWatch(stillRunningSeconds);
        stillRunningSeconds = Math.Min(stillRunningSeconds * 2, StillRunningMostSeconds);
    }

    private void Store(SeasonInfo season)
    {
        Rows.DeleteAll();
        currentSeasonInfo = season;
        Rows.Insert(
            new PlayerSeasonData
            {
                currentID = season.id,
                isOpen = true,
                lastStartGameTime = TimeUtil.GetServerTimeNow(),
                currentSeasonStartTime = season.startTime,
                nextSeasonStartTime = season.storedEnd,
                rankListReward = season.rankListReward,
                rateReward = season.rateReward,
            }
        );
        EventCenter.Dispatch(ConstKey.Event_CheckPass);
        nextSeasonStartTime = season.endTime;
    }

    /// <summary>The table's season that holds the time, else its first.</summary>
    public SeasonData? GetSeasonData(DateTime time)
    {
        var rows = DataMgr.Instance.GetSqlService<SeasonData>();
        return rows.Where(row => row.seasonStart <= time && time <= row.seasonEnd) ?? rows.tableList.FirstOrDefault();
    }

    // A stored season ends one second after its stored end, as a season reloaded from the row always has; written
    // back, it keeps the stored end, so that the second is never added twice.
    private static SeasonInfo FromRow(PlayerSeasonData row) =>
        new(
            row.currentID,
            TimeUtil.AsUtc(row.currentSeasonStartTime),
            TimeUtil.AsUtc(row.nextSeasonStartTime).AddSeconds(1),
            row.rankListReward,
            row.rateReward
        )
        {
            storedEnd = TimeUtil.AsUtc(row.nextSeasonStartTime),
        };

    // An older save kept the season's span in the machine's local time: it is read in the zone of now, once, and kept
    // in UTC from then on, so that a start in another zone finds the same span.
    private static void KeepSpanInUtc(PlayerSeasonData row)
    {
        if (IsLocal(row.currentSeasonStartTime) || IsLocal(row.nextSeasonStartTime))
            Rows.UpdateAll(
                null,
                [nameof(PlayerSeasonData.currentSeasonStartTime), nameof(PlayerSeasonData.nextSeasonStartTime)],
                [TimeUtil.AsUtc(row.currentSeasonStartTime), TimeUtil.AsUtc(row.nextSeasonStartTime)]
            );

        static bool IsLocal(DateTime stored) => stored != default && stored.Kind != DateTimeKind.Utc;
    }

    private void OnServerTime()
    {
        NetTimeService.Instance.GetTimeSuccessCallBack -= OnServerTime;
        InitPlayerSeasonData();
    }

    private void StartWatch(float pause = 0)
    {
        StopRoutine(watch);
        watch = StartRoutine(Watch(pause));
    }

    private IEnumerator Watch(float pause)
    {
        if (!IsCurrentSeasonOpen)
        {
            AnnounceEnd();
            yield break;
        }
        if (pause > 0)
            yield return Wait.RealSeconds(pause);
        while (!NetTimeService.Instance.IsServerTime || GetLeftTime() > -EndGrace)
            yield return Wait.RealSeconds(WatchSeconds);
        IsCurrentSeasonOpen = false;
        AnnounceEnd();
    }

    private static void AnnounceEnd()
    {
        Preferences.SetInt(ConstKey.NewSeasonPVPItemRedPoint, 1);
        EventCenter.Dispatch(ConstKey.NewSeasonStart);
    }
}
