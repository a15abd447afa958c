using FrameWork.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Windage.Routes;

namespace FrameWork;

/// <summary>
/// The client of the server's guilds: the player's own guild and membership, the guild lists, chat, the daily
/// welfare and chest, and the guild battle. Windows ask it for data and redraw on its events.
/// </summary>
public sealed partial class GuildSystem : Singleton<GuildSystem>
{
    /// <summary>The start-up query of the own guild waits less than the others.</summary>
    private const int StartUpTimeOut = 10;

    /// <summary>The guild tuning row of the config's constants.</summary>
    public const int TuningRow = 24;

    public GuildInfo mySelfGuild = new();
    public GuildInfo mySelfGuildLocal = new();
    public GuildPlayersInfo mySelfInfo = new();
    public List<GuildInfo> guildList = [];
    public List<GuildInfo> guildRankList = [];
    public GuildInfo selectAGuild = new();
    public List<GuildPlayersInfo> applyList = [];
    public GuildBattleInfo? guildBattleInfo;
    public List<GuildPlayersInfo> guildBattleRankList = [];
    public GuildPlayersInfo guildBattleRankMine = new();
    public List<ChatInfo> chatInfoList = [];
    public SqlService<PlayerGuildData>? sqlService;
    public string blockPlayer = "";
    public int onlineCount;
    public bool isGetChestReward;
    public DateTime canGetRewardTime;
    public float tempTime;
    public int requestNum;
    public List<string> nameShieldedWordList = [];

    private static NetWorkHttp Http => NetWorkHttp.Instance;
    private static UIController Windows => UIController.Instance;
    private static string OwnId => GamePlay.ServerUserId;

    /// <summary>Start-up: the local row, the timer, the own guild, the block list and the word list.</summary>
    public void Init()
    {
        sqlService = DataMgr.Instance.GetSqlService<PlayerGuildData>();
        mySelfGuildLocal = sqlService.Where() is { } row ? new GuildInfo(row) : new GuildInfo();
        mySelfGuild = new();
        mySelfInfo = new();
        chatInfoList = [];
        GamePlay.Instance.OnGameUpdate -= RefreshTimer;
        GamePlay.Instance.OnGameUpdate += RefreshTimer;
        InGuildSearch(false, false);
        blockPlayer = Preferences.GetString(ConstKey.BlockPlayer);
        GetShieldedWordData();
        isGetChestReward = false;
    }

    public bool IsInGuild => !string.IsNullOrEmpty(mySelfGuild.id);

    /// <summary>The guild buttons of the lobby and the arena: the guild window, or the window to find one.</summary>
    public void OpenGuidWin()
    {
        if (!NetTimeService.Instance.IsServerTime)
        {
            Toast(RequestFailure.ConnectionKey);
            return;
        }
        WaitLoadingTools.Instance.SetActive(true);
        InGuildSearch(true, true);
    }

    /// <summary>Every few seconds of play: the day change of the daily counters and the battle's re-requests.</summary>
    public void RefreshTimer()
    {
        tempTime += Time.Delta;
        if (tempTime <= RefreshEvery)
            return;
        tempTime = 0;
        RefreshDay();
        RefreshBattleStage();
    }

    private const float RefreshEvery = 5;

    private static void Toast(string key) =>
        BlackFlyTipSpawner.Instance.SpawnBlackTip(LanguageController.Instance.GetContent(key));

    private static void HideCover() => WaitLoadingTools.Hide();

    /// <summary>A reply's code and data; the data is null when the reply has none.</summary>
    private static (string Code, JToken? Data) Read(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var reply = JObject.Load(reader);
        return ($"{reply["code"]}", reply["data"] is { Type: not JTokenType.Null } data ? data : null);
    }

    /// <summary>
    /// Sends one guild request. <paramref name="ok"/> gets the data of a reply whose code is "200" (null when it
    /// has none); <paramref name="refused"/> the whole text of any other reply; <paramref name="lost"/> the error of a
    /// request that got no reply, or of a handler that failed.
    /// </summary>
    private void Send(
        string path,
        HttpArgs? form,
        string prefix,
        Action<JToken?> ok,
        Action<string>? refused = null,
        Action<string>? lost = null,
        int timeOut = NetWorkHttp.GateTimeOut
    )
    {
        void OnReply(string text)
        {
            GameDebug.Log(prefix + text);
            var (code, data) = Read(text);
            if (code == "200")
                ok(data);
            else
                refused?.Invoke(text);
        }
        void OnLost(string error) => lost?.Invoke(error);
        if (form is null)
            Http.GetFromGate(path, null, OnReply, OnLost, timeOut);
        else
            Http.PostToGate(path, form, OnReply, OnLost, timeOut);
    }

    private static string Json(object value) => JsonConvert.SerializeObject(value);
}
