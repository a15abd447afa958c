/*
 * Sends the arena's requests through Send with three handlers, for the data, a refusal and a lost
 * request, and spreads the answers over this object, LeaderSystem and SeasonSystem. Init leads
 * through InitLoginPVP to the stored boards, the released roles and the daily visit. The season
 * enter fills realCurrentSeasonInfo, from which SetRankCup counts the seasons passed and
 * ModifyRank names the season it posts for. A cup change comes in as an event and ends in a post
 * or in a local update of the standing. Handlers store the new figures before they call a
 * callback, so a callback can read them at once.
 */
using System.Net.Http;
using FrameWork.Data;
using Framework.ResKit;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Service;
using Windage.Routes;

namespace FrameWork;

/// <summary>
/// The arena's client of the game server: the season enter, the daily visit, each result, the leaderboards, the
/// names of the bot opponents and what the server releases. It keeps the figures that the server reports about
/// everyone: the lowest cups that still hold a listed place and how many players there are.
/// </summary>
public partial class PVPServer() : SeasonServer<PVPServer>("PVP")
{
    /// <summary>The arena's opponents in a match; a name request is needless while as many are queued.</summary>
    private const int OpponentCount = 7;

    /// <summary>
    /// Replaced as a whole by each current leaderboard, in the order the server lists the places.
    /// </summary>
    public List<LeaderInfo> leaderInfo = [];
    public readonly Queue<string> aiNames = new();
    public AsyncLoadProcess? process;

    /// <summary>
    /// A reply calls whatever the field holds when it arrives, so the callback of a later request
    /// takes the place of an earlier one.
    /// </summary>
    public Action<bool>? RequestHistroyLeaderInfoCallBack;
    public Action<bool>? RequestAINameCallBack;
    public Action? RequestNewSeasonSuccessCallBack;
    public Action? RequestNewSeasonFailedCallBack;

    /// <summary>
    /// Goes out as "i" with each name request and is overwritten by the "i" of the reply; -1 until
    /// the first names have come.
    /// </summary>
    public int nameGroupIndex = -1;
    public List<string> limitMapList = [];
    public AllHistoryRank allHistoryRank = new();
    public bool isEnterPVP;
    public List<int> RoleList = [];
    public List<KeyValuePair<int, int>> SealList = [];
    public Action? onCupChagedCallback;
    public List<Serverrank> serverRank = [];
    public PackageDownload? resourceDownloaderOperation;
    public Action<PVPVersionResult>? RequestPVPVersionCallBack;
    public PVPVersionResult requestVersionResult;

    private static LeaderSystem Leaders => LeaderSystem.Instance;
    private static SeasonSystem Seasons => SeasonSystem.Instance;

    /// <summary>Called by the arena lobby at each opening.</summary>
    public void Init(AsyncLoadProcess token)
    {
        // The token is complete when Init returns: nothing here waits for the replies to the
        // requests that InitLoginPVP sends.
        token.Reset();
        InitLoginPVP();
        // The lobby calls Init again and again; taking the handler off first keeps one
        // registration, so a cup change is not posted twice.
        EventCenter.Unregister(ConstKey.OnCupChanged, OnCupChanged);
        EventCenter.Register(ConstKey.OnCupChanged, OnCupChanged);
        process = token;
        token.SetComplete();
    }

    public void InitLoginPVP()
    {
        // Starts from an empty history, so boards of an earlier call do not linger when nothing is
        // stored.
        allHistoryRank = new();
        var saved = Preferences.GetString(ConstKey.Event_PVP_SeasonHistoryRankSave);
        GetSealAndRole();
        if (saved != "")
            allHistoryRank = ReadHistory(saved);
        var seasons = DataMgr.Instance.GetSqlService<PlayerSeasonData>();
        if (seasons.Where() is not { } row)
            return;
        // A visit counts once a calendar day. The whole date decides: a player back on the same day of a later
        // month has come back on another day, and his first visit of it must be reported; a date before the one
        // counted, which a zone moved west or a clock put back shows, is not another day.
        var now = TimeUtil.GetServerTimeNow();
        if (now.Date <= row.lastStartGameTime.Date)
            return;
        // The day is stored before the request goes out, so a second call on the same date stops
        // at the check above, whatever became of the first request.
        seasons.Update(null, nameof(PlayerSeasonData.lastStartGameTime), now);
        RequestFirstLogin();
    }

    /// <summary>
    /// A refusal runs failedBack, while a lost request goes to GamePlay instead and runs neither
    /// callback.
    /// </summary>
    public void RequestNewSeasonEnter(Action? callback, Action? failedBack)
    {
        RequestNewSeasonSuccessCallBack = callback;
        RequestNewSeasonFailedCallBack = failedBack;
        SetRankCup(out var cup, out var level);
        // Set before the request leaves, so the carried cups are known here even if no reply
        // comes.
        Player.player.PassSeasonCup = cup;
        var real = Seasons.realCurrentSeasonInfo;
        var stored = Seasons.currentSeasonInfo;
        var args = SeasonGate.Standing(cup, Player.player.nickName, HeadId());
        // Names the stored season only when the server's season is known and differs: stored 4 and
        // real 5 send 4, while 5 and 5, or either one missing, send -1.
        args.Add("season", real is not null && stored is not null && real.id != stored.id ? stored.id : -1);
        // Without a success callback the level sent is 1, not the one carried over; the cups are
        // sent as carried in both cases.
        args.Add("level", callback is not null ? level : 1);
        Send(
            HttpMethod.Post,
            Api.Arena.Season,
            args,
            OnSeasonEnterSuccess,
            _ => RequestNewSeasonFailedCallBack?.Invoke(),
            error =>
            {
                GameDebug.Log("Season enter failed: " + error);
                GamePlay.Instance.OnSeasonRequestLost();
            }
        );
    }

    /// <summary>
    /// Brings back only the two shared figures; a refusal leaves them as they were.
    /// </summary>
    public void RequestFirstLogin() =>
        Send(
            HttpMethod.Post,
            Api.Arena.Day,
            Common(),
            data => (minCupOnline, totalUserCount) = (Util.ToInt(data["mincup"]), Util.ToInt(data["total"])),
            _ => { },
            error => GameDebug.Log("Daily enter failed: " + error)
        );

    /// <summary>Posts the player's cups after a match.</summary>
    public void ModifyRank(int cup, string nickName, int headImage)
    {
        var args = SeasonGate.Standing(cup, nickName, headImage);
        args.Add("rank", Leaders.rank);
        // Prefers the season the server reported, then the stored one, and sends -1 when neither
        // is known.
        args.Add("season", Seasons.realCurrentSeasonInfo?.id ?? Seasons.currentSeasonInfo?.id ?? -1);
        args.Add("level", RankSystem.Instance.currentRankInfo.rankLevel);
        Send(
            HttpMethod.Post,
            Api.Arena.Finish,
            args,
            OnModifyRankSuccess,
            _ => { },
            error => GameDebug.Log("Result post failed: " + error)
        );
    }

    protected override string ServerName => "The arena's server";
    protected override string BoardPath => Api.Arena.CurrentBoard;
    protected override string StartPath => Api.Arena.Start;
    protected override int LastPlace => Leaders.rank;

    /// <summary>
    /// The list and the place are stored first, so the callback finds the new board in leaderInfo.
    /// </summary>
    protected override void OnBoard(JToken data)
    {
        InitLeaderInfo(data);
        RequestLeaderInfoCallBack?.Invoke(true);
    }

    /// <summary>
    /// A refusal answers the callback with false; a lost request, handled below, is logged and does
    /// not call it.
    /// </summary>
    protected override void OnNoBoard(string refusal) => RequestLeaderInfoCallBack?.Invoke(false);

    protected override void OnBoardLost(string error) => GameDebug.Log("Leaderboard failed: " + error);

    public void RequestHistoryLeaderInfo(int season, Action<bool>? callback)
    {
        RequestHistroyLeaderInfoCallBack = callback;
        var args = Common();
        args.Add("season", season);
        Send(
            HttpMethod.Get,
            Api.Arena.PreviousBoard,
            args,
            data =>
            {
                // Stored before the callback runs, so GetHistoryRankList can already return this
                // season's board there.
                HistoryLeaderInfo(data);
                RequestHistroyLeaderInfoCallBack?.Invoke(true);
            },
            _ => RequestHistroyLeaderInfoCallBack?.Invoke(false),
            error => GameDebug.Log("Past leaderboard failed: " + error)
        );
    }

    public void RequestAIName()
    {
        // With seven or more names queued this returns without a request and without calling
        // RequestAINameCallBack, so a caller must not wait for it. With six or fewer, a refusal
        // and a lost request both answer false.
        if (aiNames.Count >= OpponentCount)
            return;
        Send(
            HttpMethod.Get,
            Api.Arena.Names,
            new() { { "i", nameGroupIndex } },
            data =>
            {
                InitAIName(data);
                RequestAINameCallBack?.Invoke(true);
            },
            _ => RequestAINameCallBack?.Invoke(false),
            _ => RequestAINameCallBack?.Invoke(false)
        );
    }

    public void GetSealAndRole() =>
        Send(
            HttpMethod.Get,
            Api.User.Other,
            null,
            data =>
            {
                // A missing list counts as an empty one and adds nothing.
                foreach (var role in data["r"] ?? new JArray())
                    RoleList.Add(Util.ToInt(role));
                // The shape becomes the key and the attr the value: shape 2 with attr 5 is added
                // as (2, 5).
                foreach (var rune in data["f"] ?? new JArray())
                    SealList.Add(new(Util.ToInt(rune["shape"]), Util.ToInt(rune["attr"])));
            },
            _ => { },
            error => GameDebug.Log("Released roles failed: " + error)
        );

    /// <summary>
    /// Takes the name out of the queue, so each queued entry is handed out once; an empty queue
    /// gives an empty name.
    /// </summary>
    public string GetAIName() => aiNames.TryDequeue(out var name) ? name : "";

    /// <summary>
    /// Null means that no board is kept for that season, which differs from a kept board with no
    /// lines.
    /// </summary>
    public List<LeaderInfo>? GetHistoryRankList(int seasonIndex) =>
        allHistoryRank.allHistoryRank.Find(history => history.seasonIndex == seasonIndex)?.LeaderInfoList;

    /// <summary>
    /// The cups and level that the player starts the next season with: one step down the ranks' carry-over for each
    /// season that has passed.
    /// </summary>
    public void SetRankCup(out int cup, out int level)
    {
        var real = Seasons.realCurrentSeasonInfo;
        // Counts zero seasons when the server's season is unknown or no season is stored. With
        // season 4 stored and season 6 running, 6 - 4 gives two steps of carry-over.
        var passed = real is null ? 0 : real.id - (Seasons.currentSeasonInfo?.id ?? real.id);
        var ranks = RankSystem.Instance.AllRank.ConvertAll(info => new ArenaRank(
            info.rankLevel,
            info.cup,
            info.nextCup
        ));
        (cup, level) = SeasonCarry.Carry(ranks, RankSystem.Instance.currentRankInfo.rankLevel, passed);
    }

    private void OnCupChanged()
    {
        onCupChagedCallback?.Invoke();
        // Both conditions must hold to skip the post. If the lowest listed cups are 1200, a player
        // with 1100 whose place lies beyond PlacesPaid is handled locally; with 1200 cups, or with
        // a place within PlacesPaid, the result is posted, so the server also hears when a paid
        // place loses cups.
        if (Player.player.cup < minCupOnline && Leaders.rank > LeaderSystem.PlacesPaid)
        {
            Leaders.SetRankPercent();
            return;
        }
        ModifyRank(Player.player.cup, Player.player.nickName, HeadId());
    }

    private void OnSeasonEnterSuccess(JToken data)
    {
        var now = data["now"] ?? new JObject();
        minCupOnline = Util.ToInt(now["mincup"]);
        totalUserCount = Util.ToInt(now["total"]);
        Leaders.rank = Util.ToInt(now["rank"]);
        // Must come before the first-season branch below, which copies it, and before the
        // callback, which may start from it.
        Seasons.realCurrentSeasonInfo = new(
            Util.ToInt(now["season"]),
            SeasonInfo.ServerTime(now["startTime"]),
            SeasonInfo.ServerTime(now["endTime"]),
            Util.ToInt(now["rankRewardMode"]),
            Util.ToInt(now["progressRewardMode"])
        );
        // An empty season table means no season has been stored yet, so the running one becomes
        // the current one as well and no season counts as passed.
        if (DataMgr.Instance.GetSqlService<PlayerSeasonData>().GetTableLength() == 0)
        {
            Seasons.currentSeasonInfo = Seasons.realCurrentSeasonInfo;
            Leaders.Init();
        }
        // Here -1 stands for no place in the ended season, and the standing is then worked out by
        // LeaderSystem; any other value is taken as the final place.
        var ended = ReadLastSeason(data, value => Util.ToInt(value), value => Util.ToInt(value));
        if (ended == -1)
            Leaders.SetRankPercentLastSeason();
        else
            Leaders.rankOnSeasonEnd = ended;
        RequestNewSeasonSuccessCallBack?.Invoke();
    }

    private void OnModifyRankSuccess(JToken data)
    {
        // An empty object, or anything that is not an object, leaves the shared figures and the
        // rank untouched.
        if (data is not JObject { Count: > 0 })
            return;
        minCupOnline = Util.ToInt(data["mincup"]);
        totalUserCount = Util.ToInt(data["total"]);
        // Only a JSON boolean true lets the reply's rank in. The type is checked before the cast,
        // so a missing or null "enter", or a number such as 1, leads to SetRankPercent instead.
        if (data["enter"]?.Type == JTokenType.Boolean && (bool)data["enter"]!)
            Leaders.rank = Util.ToInt(data["rank"]);
        else
            Leaders.SetRankPercent();
    }

    private void InitLeaderInfo(JToken data)
    {
        totalUserCount = Util.ToInt(data["total"]);
        minCupOnline = Util.ToInt(data["mincup"]);
        var place = Util.ToInt(data["rank"]);
        var lines = new List<LeaderInfo>();
        // Count is read before the line is added, so the first entry gets index 0, the second 1,
        // and so on.
        foreach (var entry in data["list"] ?? new JArray())
            lines.Add(new(entry, lines.Count));
        // Swapped in only after all entries are read; an entry that throws leaves the earlier list
        // in place.
        leaderInfo = lines;
        // A place of -1 is a marker and must not be stored as a rank.
        if (place == -1)
            Leaders.SetRankPercent();
        else
            Leaders.rank = place;
    }

    private void HistoryLeaderInfo(JToken data)
    {
        // The season is taken from the reply, not from the request, and is the key under which the
        // board is kept.
        var season = Util.ToInt(data["season"]);
        serverRank = data["list"]?.ToObject<List<Serverrank>>() ?? [];
        var history = new HistoryRank { seasonIndex = season };
        for (var i = 0; i < serverRank.Count; i++)
            history.LeaderInfoList.Add(new(serverRank[i], i, season));
        var all = allHistoryRank.allHistoryRank;
        // Keeps one board per season: asking for season 3 again replaces its entry, while a new
        // season is appended.
        var at = all.FindIndex(kept => kept.seasonIndex == season);
        if (at >= 0)
            all[at] = history;
        else
            all.Add(history);
        // Writes the whole history, not just this season; ReadHistory reads it back in
        // InitLoginPVP, so the types inside must survive a JSON round trip.
        Preferences.SetString(ConstKey.Event_PVP_SeasonHistoryRankSave, JsonConvert.SerializeObject(allHistoryRank));
    }

    private void InitAIName(JToken data)
    {
        totalUserCount = Util.ToInt(data["total"]);
        minCupOnline = Util.ToInt(data["mincup"]);
        nameGroupIndex = Util.ToInt(data["i"]);
        // Names join the end of the queue, behind those still waiting.
        foreach (var name in data["names"] ?? new JArray())
            aiNames.Enqueue($"{name}");
    }

    /// <summary>A stored board that cannot be read is dropped; the award window asks the server again.</summary>
    private static AllHistoryRank ReadHistory(string saved)
    {
        try
        {
            // Stored text that holds a JSON null yields null without an exception, hence the
            // fallback to an empty history.
            return JsonConvert.DeserializeObject<AllHistoryRank>(saved) ?? new();
        }
        catch (JsonException broken)
        {
            GameDebug.Log("The stored past leaderboards cannot be read: " + broken.Message);
            return new();
        }
    }
}
