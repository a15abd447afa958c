using System.Net.Http;
using FrameWork.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Service;
using Windage.Routes;

namespace FrameWork;

/// <summary>
/// The co-op mode's client of the game server's seasons: the daily visit that names the running season, the season
/// enter, each new soul count and the leaderboard. It keeps the season, the player's stored season row and the
/// figures that the server reports about everyone. Nothing waits on it for long: every request ends in its success
/// or its failure callback, a dead server included, and the co-op entry goes on after a failed visit.
/// </summary>
public sealed class GVEServer() : SeasonServer<GVEServer>("Fiend")
{
    public const string HD_SesionEnter = nameof(HD_SesionEnter);
    public const string HD_DayEnter = nameof(HD_DayEnter);
    public const string HD_GetRankList = nameof(HD_GetRankList);
    public const string HD_FinishBattle = nameof(HD_FinishBattle);

    private const int SeasonEnterRetries = 5;
    private const float SeasonEnterRetrySeconds = 2;
    private const float WatchSeconds = 1;
    private const int PlacesPaid = GVELeaderSystem.PlacesPaid;

    public GVESeasonInfo? gveseasonInfo;
    public List<GVELeaderInfo> leaderInfo = [];
    public Action? RequestLeaderInfoFail;
    public Action? RequestLeaderInfoSuc;
    public SeasonData? curSeasonData;
    public PlayerGVESeasonData? playerGVESeasonData;
    public Action? OnInitServerSuccess;
    public Action? OnInitServerFailed;
    public int enterSeasonFailedNum;
    public bool getSeasonIDSuccess;

    // The season that the last enter joined, as the server named it: the ended season's payment stores it, and not the
    // one that the last visit named, which may be one before it (the clock passed an end between the two) or one after
    // it (a visit heard of another end while the payment waited). The server has the player's line in this one alone,
    // and at the next enter takes the season before it from the latest of those lines, whichever the game names; a
    // save stored in another would stand in a season that the server holds its cloud copies set back from.
    private GVESeasonInfo? _entered;
    private bool _runIdle = true;
    private bool _visiting;
    private Routine? _watch;
    private Routine? _run;

    private static GVELeaderSystem Leaders => GVELeaderSystem.Instance;
    private static SqlService<PlayerGVESeasonData> SeasonRows => DataMgr.Instance.GetSqlService<PlayerGVESeasonData>();
    private static DateTime Now => TimeUtil.GetServerTimeNow(true, false);

    /// <summary>
    /// Asks for the running season once the server's time is known. Start-up does not wait for either: a server that
    /// never answers leaves the season absent, and whatever shows it shows nothing.
    /// </summary>
    public void Init()
    {
        var clock = NetTimeService.Instance;
        if (clock.IsServerTime)
        {
            RequestFirstLogin();
            return;
        }
        clock.GetTimeSuccessCallBack -= OnServerTime;
        clock.GetTimeSuccessCallBack += OnServerTime;
    }

    /// <summary>The co-op entry's set-up: the stored season, the reward tables and the soul listeners.</summary>
    public void InitServer()
    {
        InitLoginGVE();
        Leaders.Init();
        EventCenter.Unregister(ConstKey.GVENewSeasonStart, EnterNewSeason);
        EventCenter.Register(ConstKey.GVENewSeasonStart, EnterNewSeason);
        EventCenter.Unregister(ConstKey.OnGVECupChanged, OnGVECupChanged);
        EventCenter.Register(ConstKey.OnGVECupChanged, OnGVECupChanged);
        OnInitServerSuccess?.Invoke();
    }

    /// <summary>Starts watching for the end of the season, unless a watch has already found one.</summary>
    public void StartRun()
    {
        if (!_runIdle)
            return;
        _runIdle = false;
        _run = GamePlay.Instance.StartRoutine(Run());
    }

    public TimeSpan GetLeftTime() =>
        gveseasonInfo is { } season ? season.endTime - TimeUtil.GetUtcTimeNow() : TimeSpan.Zero;

    public double GetRealSeasonRemainTime() => GetLeftTime().TotalSeconds;

    /// <summary>The daily visit: the running season and the figures of its board.</summary>
    public void RequestFirstLogin()
    {
        if (_visiting)
            return;
        _visiting = true;
        Send(
            HttpMethod.Post,
            Api.Coop.Day,
            Common(),
            data =>
            {
                _visiting = false;
                OnDayEnterSuccess(data);
            },
            Failed,
            Failed
        );

        void Failed(string why)
        {
            _visiting = false;
            OnDayEnterFailed(why);
        }
    }

    /// <summary>Joins the running season with the souls (none, since they were just reset) and hears the places.</summary>
    public void RequestNewSeasonEnter()
    {
        var profile = Player.player;
        GVELeaderSystem.KeepEndedSouls();
        profile.ResetSeasonSouls();
        GameDebug.Log("Entering a new co-op season");
        _entered = null;
        var args = SeasonGate.Standing(profile.GVE_SeasonSoul, profile.nickName, HeadId());
        args.Add("season", playerGVESeasonData?.currentID ?? 0);
        Send(HttpMethod.Post, Api.Coop.Season, args, OnSeasonEnterSuccess, OnSeasonEnterFailed, OnSeasonEnterFailed);
    }

    /// <summary>Posts the season's souls.</summary>
    public void ModifyRank(int cup, string nickName, int headImage)
    {
        var args = SeasonGate.Standing(cup, nickName, headImage);
        args.Add("season", playerGVESeasonData?.currentID ?? 0);
        Send(HttpMethod.Post, Api.Coop.Finish, args, OnModifyRankSuccess, NotPosted, NotPosted);

        static void NotPosted(string why) => GameDebug.Log("The co-op souls were not posted: " + why);
    }

    /// <summary>
    /// Writes the season that the last enter joined, or else the running one, into the player's row, unless the row
    /// holds a later one, and rebuilds the reward tables for it.
    /// </summary>
    public void UpdatePlayerGveSeason()
    {
        var entered = _entered;
        _entered = null;
        if ((entered ?? gveseasonInfo) is not { } season)
        {
            _runIdle = true;
            return;
        }
        var row = playerGVESeasonData ?? SeasonRows.Where();
        if (row is null)
        {
            row = NewRow(season);
            SeasonRows.Insert(row);
        }
        // A season before the stored one is the clock put back; the stored one stays, so that it ends only once.
        else if (row.currentID <= season.id)
        {
            row.currentID = season.id;
            row.lastStartGameTime = Now;
            row.currentSeasonStartTime = season.startTime;
            row.nextSeasonStartTime = season.endTime;
            SeasonRows.Update(row);
        }
        playerGVESeasonData = row;
        Leaders.Init();
        _runIdle = true;
    }

    /// <summary>A request over the message channel, for the features that speak it.</summary>
    public void Redeem(
        string topic,
        Dictionary<string, object?>? param,
        Action<JToken?> onSuccess,
        Action<string> onFailed
    )
    {
        var all = AddCommonParam(param);
        GameDebug.Log("topic:" + topic + "param" + all.Count);
        StartTopic(
            topic,
            all,
            reply =>
            {
                if (reply is null || reply.Type == JTokenType.Null)
                    onFailed("unknow error");
                else if (reply[KEY_ERROR] is { } error && $"{error}" is { Length: > 0 } text)
                    onFailed(text);
                else
                    onSuccess(reply[KEY_Result]?["result"]);
            }
        );
    }

    private void OnServerTime()
    {
        NetTimeService.Instance.GetTimeSuccessCallBack -= OnServerTime;
        RequestFirstLogin();
    }

    private void InitLoginGVE()
    {
        if (!getSeasonIDSuccess)
            RequestFirstLogin();
        if (SeasonRows.Where() is { } row)
        {
            playerGVESeasonData = row;
            var now = Now;
            if (row.lastStartGameTime.Day != now.Day)
                SeasonRows.Update(null, nameof(PlayerGVESeasonData.lastStartGameTime), now);
        }
        // One watch for the process: another per entry would only ask the server for the season more often.
        _watch ??= GamePlay.Instance.StartRoutine(Watch());
    }

    // Asks again for the season once the known one is over, so that the run loop finds the next.
    private IEnumerator Watch()
    {
        while (true)
        {
            yield return Wait.RealSeconds(WatchSeconds);
            if (NetTimeService.Instance.IsServerTime && gveseasonInfo is not null && GetRealSeasonRemainTime() <= 0)
                RequestFirstLogin();
        }
    }

    // Each second, until the season that the player's row names is over: once the daily visit finds the server
    // running a later one, which the watch can ask first.
    private IEnumerator Run()
    {
        while (gveseasonInfo is null || playerGVESeasonData is null)
            yield return Wait.Seconds(WatchSeconds);
        GameDebug.Log($"{playerGVESeasonData.currentID}|{gveseasonInfo.id}");
        while (true)
        {
            // Only a later season ends the stored one: a clock put back meets an earlier season, whose end would pay
            // the stored season's place again and start its souls over.
            if (playerGVESeasonData.currentID < gveseasonInfo.id)
            {
                SeasonEnded();
                yield break;
            }
            // The game's clock may see the season end a moment before the server's does, and the server then still
            // runs it: no season has passed, so nothing ends until the server names the next one.
            if (NetTimeService.Instance.IsServerTime && GetLeftTime() <= TimeSpan.Zero)
                RequestFirstLogin();
            yield return Wait.Seconds(WatchSeconds);
        }
    }

    private void SeasonEnded()
    {
        GameDebug.Log(ConstKey.GVENewSeasonStart + (gveseasonInfo?.id ?? 0));
        Preferences.SetInt(ConstKey.NewSeasonGVEItemRedPoint, 1);
        EventCenter.Dispatch(ConstKey.GVENewSeasonStart);
    }

    private void EnterNewSeason() => RequestNewSeasonEnter();

    private void OnGVECupChanged()
    {
        var souls = Player.player.GVE_SeasonSoul;
        if (souls < minCupOnline && Leaders.rank > PlacesPaid)
        {
            Leaders.SetRankPercent();
            return;
        }
        ModifyRank(souls, Player.player.nickName, HeadId());
    }

    private void OnDayEnterSuccess(JToken data)
    {
        minCupOnline = Count(data["mincup"]);
        totalUserCount = Count(data["total"]);
        if (NamedSeason(data) is not { } named)
        {
            OnDayEnterFailed("The server named no season.");
            return;
        }
        curSeasonData = named;
        gveseasonInfo = new GVESeasonInfo(curSeasonData);
        if (SeasonRows.GetTableLength() == 0)
        {
            var row = NewRow(gveseasonInfo);
            SeasonRows.Insert(row);
            playerGVESeasonData = row;
            Leaders.Init();
        }
        else
            playerGVESeasonData ??= SeasonRows.Where();
        getSeasonIDSuccess = true;
    }

    private void OnDayEnterFailed(string msg)
    {
        GameDebug.Log("The co-op season visit failed: " + msg);
        OnInitServerSuccess?.Invoke();
    }

    private void OnSeasonEnterSuccess(JToken data)
    {
        var now = data["now"] ?? new JObject();
        minCupOnline = Count(now["mincup"]);
        totalUserCount = Count(now["total"]);
        Leaders.rank = Place(now["rank"]);
        // A server that names no season leaves the one that the last visit named to be stored.
        _entered = NamedSeason(now) is { } entered ? new GVESeasonInfo(entered) : null;
        var ended = ReadLastSeason(data, Count, Place);
        if (ended == -1)
            Leaders.SetRankPercentLastSeason();
        else
            Leaders.rankOnSeasonEnd = ended;
        Player.player.SetGveSeasonMaxRank(Leaders.rankOnSeasonEnd);
        if (Player.player.gveEndTotalCount < GVELeaderSystem.BattlesBeforeSeasonReward)
            UpdatePlayerGveSeason();
        else
            PopWinCtrl.Instance.PushPopWin(WinName.GVEmainUI, WinName.GVESeasonEndGiftPopWin);
    }

    private void OnSeasonEnterFailed(string msg)
    {
        GameDebug.Log("The co-op season enter failed: " + msg);
        if (enterSeasonFailedNum >= SeasonEnterRetries)
            return;
        enterSeasonFailedNum++;
        Schedule.After(SeasonEnterRetrySeconds, RequestNewSeasonEnter, unscaled: true);
    }

    private void OnModifyRankSuccess(JToken data)
    {
        minCupOnline = Count(data["mincup"]);
        totalUserCount = Count(data["total"]);
        if (data["enter"]?.Type == JTokenType.Boolean && (bool)data["enter"]!)
            Leaders.rank = Place(data["rank"]);
        else
            Leaders.SetRankPercent();
    }

    protected override string ServerName => "The co-op server";
    protected override string BoardPath => Api.Coop.CurrentBoard;
    protected override string StartPath => Api.Coop.Start;
    protected override int LastPlace => Leaders.rank;

    // Whatever happens, the callback and one of the two listeners hear the end of a board request, so that neither
    // the entry nor the award window waits for a server that does not answer.
    protected override void OnBoard(JToken data)
    {
        totalUserCount = Count(data["total"]);
        minCupOnline = Count(data["mincup"]);
        var lines = new List<GVELeaderInfo>();
        foreach (var entry in data["list"] as JArray ?? [])
            lines.Add(new GVELeaderInfo(entry, lines.Count));
        leaderInfo = lines;
        var place = Place(data["rank"]);
        if (place == -1)
            Leaders.SetRankPercent();
        else
            Leaders.rank = place;
        RequestLeaderInfoCallBack?.Invoke(true);
        RequestLeaderInfoSuc?.Invoke();
    }

    protected override void OnNoBoard(string msg)
    {
        GameDebug.Log("The co-op leaderboard failed: " + msg);
        RequestLeaderInfoCallBack?.Invoke(false);
        RequestLeaderInfoFail?.Invoke();
    }

    private PlayerGVESeasonData NewRow(GVESeasonInfo season) =>
        new()
        {
            currentID = season.id,
            lastStartGameTime = Now,
            currentSeasonStartTime = season.startTime,
            nextSeasonStartTime = season.endTime,
        };

    // The season that a reply names by its number and span, if it names one.
    private static SeasonData? NamedSeason(JToken data)
    {
        var (start, end) = (SeasonInfo.ServerTime(data["start"]), SeasonInfo.ServerTime(data["end"]));
        var index = Util.ToInt(data["index"]);
        return index < 1 || end <= start
            ? null
            : new SeasonData
            {
                ID = index,
                seasonStart = start,
                seasonEnd = end,
            };
    }

    // A count from the server is never below 0; a place is -1 (none) or from 1.
    private static int Count(JToken? value) => Math.Max(0, Util.ToInt(value));

    private static int Place(JToken? value) => Math.Max(-1, Util.ToInt(value));
}
