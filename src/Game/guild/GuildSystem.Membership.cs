using InfiniteList;
using Newtonsoft.Json.Linq;
using Windage.Routes;
using static FrameWork.GuildJson;

namespace FrameWork;

// Finding, creating, joining and leaving guilds, the own membership, applicants and the officers' actions.
public sealed partial class GuildSystem
{
    /// <summary>Asks which guild the player is in; with <paramref name="isopenguild"/> a player in none is shown how to find one.</summary>
    public void InGuildSearch(bool isopen, bool isopenguild)
    {
        void Fail(string key)
        {
            HideCover();
            Toast(key);
        }
        Send(
            Api.Guild.Own,
            null,
            "查询是否加入公会：",
            data =>
            {
                var guild = Need(data!, "guild");
                mySelfGuild.id = Text(guild, "id");
                // The day is the server's word on the guild's daily counters; a reply without it still says the guild.
                if (data!["day"] is JObject day)
                    KeepDay(day, settle: false);
                if (mySelfGuild.id != "")
                {
                    GuildSearchPlayer(OwnId, false);
                    GuildSearch(mySelfGuild.id, isopen);
                    var name = Text(guild, "name");
                    if (Player.player.guildName != name)
                        Player.player.SetGuildName(name);
                }
                else if (isopenguild)
                {
                    HideCover();
                    Windows.OpenWin(WinName.GuildNotJoinUI);
                }
            },
            _ => Fail(RequestFailure.ConnectionKey),
            error =>
            {
                GameDebug.LogError("查询是否加入公会失败:" + error);
                Fail(RequestFailure.KeyOf(error));
            },
            StartUpTimeOut
        );
    }

    /// <summary>Fetches a guild with its members; the player's own guild replaces <see cref="mySelfGuild"/>.</summary>
    public void GuildSearch(string guildid, bool openui) =>
        Send(
            Api.Guild.Own,
            new() { { "id", guildid } },
            "查询公会信息",
            data =>
            {
                var guild = Need(data!, "guild");
                if (Text(guild, "id") != "")
                {
                    onlineCount = 0;
                    selectAGuild = new GuildInfo(guild, true);
                    if (selectAGuild.id == mySelfGuild.id)
                        mySelfGuild = selectAGuild;
                    if (openui)
                    {
                        // The player is in a guild now: a guild's card left open from the list goes with the list,
                        // rather than standing over the guild's own window, which opened beneath it.
                        if (Windows.Get(WinName.GuildShowPopUI) is { isVisiable: true })
                            Windows.CloseWin(WinName.GuildShowPopUI);
                        Windows.CloseWin(WinName.GuildNotJoinUI);
                        Windows.OpenWin(WinName.GuildWindowUI);
                    }
                    EventCenter.Dispatch(ConstKey.Event_SearchGuildInfo);
                }
                HideCover();
            },
            _ =>
            {
                GameDebug.Log("查询公会信息失败");
                HideCover();
            },
            error =>
            {
                GameDebug.Log("查询公会信息失败");
                HideCover();
                Toast(RequestFailure.KeyOf(error));
            }
        );

    /// <summary>Fetches a member's card; the player's own becomes <see cref="mySelfInfo"/>.</summary>
    public void GuildSearchPlayer(string playerid, bool isPopui) =>
        Send(
            Api.Guild.FindPlayer,
            new() { { "id", playerid } },
            "查询玩家信息",
            data =>
            {
                var player = new GuildPlayersInfo(Need(data!, "player"));
                if (isPopui)
                {
                    // A full window opens under a pop-up, so another guild's page makes way for the card.
                    if (Windows.Get(WinName.GuildShowPopUI) is { isVisiable: true })
                        Windows.CloseWin(WinName.GuildShowPopUI);
                    // A full window: the card stands beside the member's figure, in place of the guild's window,
                    // and a second card replaces the first rather than stacking on it.
                    Windows.OpenWin(WinName.GuildPlayerInfoUI, OpenFlag.CheckRepeat, player);
                }
                if (player.playerid == OwnId)
                {
                    mySelfInfo = player;
                    player.isInit = true;
                    EventCenter.Dispatch(ConstKey.Event_SearchGuildMyInfo);
                }
            },
            _ => GameDebug.Log("查询玩家信息失败"),
            _ => GameDebug.Log("查询玩家信息失败")
        );

    public void GetGuildList(string name, int pageSize, int pageNo)
    {
        var list = guildList = [];
        Send(
            Api.Guild.List,
            new()
            {
                { "name", name },
                { "pageSize", pageSize },
                { "pageNo", pageNo },
            },
            "工会列表",
            data =>
            {
                foreach (var entry in Need(data!, "guilds"))
                    list.Add(new GuildInfo(entry, false));
                EventCenter.Dispatch(ConstKey.Event_SearchGuildList);
            },
            _ => GameDebug.Log("工会列表获取失败"),
            _ => GameDebug.Log("工会列表获取失败")
        );
    }

    /// <summary>
    /// Founds a guild. <paramref name="price"/> diamonds are taken only once the server has founded it, so that a
    /// refused or lost request costs nothing.
    /// </summary>
    public void GuildCteate(string name, int icon, string desc, int type, int limit, long price = 0)
    {
        void Fail(string message)
        {
            GameDebug.Log("创建公会获取失败" + message);
            HideCover();
        }
        Send(
            Api.Guild.Create,
            new()
            {
                { "name", name },
                { "icon", icon },
                { "desc", desc },
                { "type", type },
                { "limit", limit },
                { "player", Json(PlayerObject(join: false)) },
            },
            "创建公会",
            data =>
            {
                if (price > 0 && !Player.player.diamond.Spend(price, null))
                    GameDebug.LogError("The guild was founded, but the diamonds were gone by then.");
                mySelfGuild.id = Text(Need(data!, "guild"));
                // The new member's card shows the player's gear and progress from the first look, not the next battle.
                PlayerUpdate();
                GuildSearchPlayer(OwnId, false);
                GuildSearch(mySelfGuild.id, true);
                Player.player.SetGuildName(name);
                AnalyticsSDKManager.AnalyticsEvent("guild", E_AnalyticsType.Plomet, ("guild_type", "create"));
            },
            reply =>
            {
                Fail(reply);
                Toast(RefusalText(reply));
            },
            error =>
            {
                Fail(error);
                Toast(RequestFailure.KeyOf(error));
            }
        );
    }

    // The server says why it refused a name; the player hears it in a few words.
    private static string RefusalText(string reply) =>
        Read(reply).Code switch
        {
            "409" => "guild.nameTaken",
            OwnNameRefused => "guild.badPlayerName",
            _ => TextRefusal(reply) ?? "guild.createRefused",
        };

    // The player's own name, on the card that goes with founding and joining, which the server will not show.
    private const string OwnNameRefused = "4100";

    // A join to a guild that is gone, its last member with it.
    private const string NoSuchGuild = "404";

    // A name or motto that the server will not keep for others: a word of the list, or letters that do not show as
    // written.
    private static string? TextRefusal(string reply) =>
        Read(reply).Code switch
        {
            "422" => "guild.badWords",
            "400" => "guild.badText",
            _ => null,
        };

    public void GuildUpdate(string id, int icon, string desc, int type, int limit)
    {
        void Fail(string key)
        {
            GameDebug.Log("更新公会信息失败");
            Windows.CloseLoading(0.5f);
            Windows.CloseWin(WinName.GuildChangePopUI);
            Windows.Back();
            Toast(key);
        }
        Send(
            Api.Guild.Update,
            new()
            {
                { "id", id },
                { "icon", icon },
                { "desc", desc },
                { "type", type },
                { "limit", limit },
            },
            "更新公会信息",
            data =>
            {
                GuildSearch(Text(Need(data!, "guild")), false);
                Windows.CloseLoading(0.5f);
                Windows.CloseWin(WinName.GuildChangePopUI);
            },
            reply =>
            {
                // A refused motto leaves the pop-up open, with what was typed, to be mended.
                if (TextRefusal(reply) is not { } why)
                {
                    Fail(RequestFailure.ConnectionKey);
                    return;
                }
                GameDebug.Log("更新公会信息失败");
                Windows.CloseLoading(0.5f);
                Toast(why);
            },
            error => Fail(RequestFailure.KeyOf(error))
        );
    }

    /// <summary>Joins an open guild at once; for a restricted one the request waits for an officer.</summary>
    public void GuildJoin(string guildid) =>
        Send(
            Api.Guild.Join,
            new() { { "id", guildid }, { "player", Json(PlayerObject(join: true)) } },
            "加入公会",
            data =>
            {
                if (selectAGuild.type != 0)
                {
                    void Close() => Windows.CloseWin(WinName.GuildShowPopUI);
                    Windows.PopupWin(
                        WinName.MessageTwoPopUI,
                        OpenFlag.Ignore,
                        Menus.Text("guild017"),
                        Menus.Text("guild018"),
                        (Action)Close,
                        (Action)Close
                    );
                    return;
                }
                Windows.CloseWin(WinName.GuildShowPopUI);
                mySelfGuild.id = Text(Need(data!, "guild"));
                // The new member's card shows the player's gear and progress from the first look, not the next battle.
                PlayerUpdate();
                GuildSearchPlayer(OwnId, false);
                GuildSearch(mySelfGuild.id, true);
                Toast("guild063");
                AnalyticsSDKManager.AnalyticsEvent("guild", E_AnalyticsType.Plomet, ("guild_type", "join"));
            },
            reply =>
            {
                GameDebug.Log("加入公会失败");
                // A guild that is gone is shown no longer.
                if (Read(reply).Code == NoSuchGuild)
                    Windows.CloseWin(WinName.GuildShowPopUI);
                // A guild that filled up meanwhile says so, as does one that is gone with its last member, and a
                // player's name that the guild may not show; any other refusal says the request failed.
                Toast(
                    Read(reply).Code switch
                    {
                        "409" => "guild021",
                        NoSuchGuild => "guild.gone",
                        OwnNameRefused => "guild.badPlayerName",
                        _ => RequestFailure.ConnectionKey,
                    }
                );
            },
            _ => GameDebug.Log("加入公会失败")
        );

    public void GuildExit() =>
        Send(
            Api.Guild.Exit,
            null,
            "退出公会：",
            _ =>
            {
                mySelfInfo = new();
                mySelfGuild = new();
                Player.player.SetGuildName("");
            },
            reply => GameDebug.LogError("退出公会失败:" + reply),
            error => GameDebug.LogError("退出公会失败:" + error)
        );

    public void GetGuildApproveList()
    {
        var list = applyList = [];
        Send(
            Api.Guild.Applicants,
            null,
            "获取公会审批列表：",
            data =>
            {
                var players = Need(data!, "players");
                foreach (var entry in players)
                    list.Add(new GuildPlayersInfo(entry));
                // A reply to an older request that overlapped this one raises nothing.
                if (applyList.Count == players.Count())
                    EventCenter.Dispatch(ConstKey.Event_SearchGuildApproval);
            },
            reply => GameDebug.LogError("获取公会审批列表失败:" + reply),
            error => GameDebug.LogError("获取公会审批列表失败:" + error)
        );
    }

    /// <summary>Accepts (1) or refuses (0) an applicant; the applicant's row leaves the list once it is settled.</summary>
    public void GuildApprove(
        string gid,
        string playerid,
        int result,
        InfiniteListScrollRect? listView,
        InfiniteListData? row
    )
    {
        void RemoveRow()
        {
            if (row is not null)
                listView?.RemoveData(row);
        }
        void Answer(string code)
        {
            if (code == "200")
            {
                GameDebug.Log(result == 1 ? "公会审批通过" : "公会审批拒绝");
                if (result != 1)
                {
                    RemoveRow();
                    return;
                }
                void Done()
                {
                    RemoveRow();
                    GuildSearch(gid, false);
                }
                Message(Menus.Text("guild063"), Menus.Text("guild063"), Done);
                AnalyticsSDKManager.AnalyticsEvent("guild", E_AnalyticsType.Plomet, ("guild_type", "join"));
                return;
            }
            GameDebug.Log("公会审批失败");
            if (result != 1)
                return;
            if (code == "501")
                Message("", Menus.Text("guild021"), null);
            else
                Message("", Menus.Text("guild064"), RemoveRow);
        }
        Send(
            Api.Guild.Approve,
            new()
            {
                { "id", gid },
                { "pid", playerid },
                { "result", result },
            },
            "公会审批",
            _ => Answer("200"),
            reply => Answer(Read(reply).Code),
            _ => GameDebug.Log("公会审批失败")
        );
    }

    private static void Message(string title, string body, Action? both) =>
        Windows.PopupWin(WinName.MessageTwoPopUI, OpenFlag.Ignore, title, body, both, both);

    public void GuildKick(string gid, string playerid) =>
        Send(
            Api.Guild.Kick,
            new() { { "gid", gid }, { "id", playerid } },
            "公会踢人",
            _ => GuildSearch(gid, false),
            _ => GameDebug.Log("公会踢人失败"),
            _ => GameDebug.Log("公会踢人失败")
        );

    /// <summary>Promotes (1) or demotes (-1) a member one step.</summary>
    public void GuildLevelUpDown(string gid, int up, string playerid)
    {
        WaitLoadingTools.Instance.SetActive(true);
        void Fail()
        {
            GameDebug.Log("公会玩家升降级失败");
            HideCover();
        }
        Send(
            Api.Guild.PromoteOrDemote,
            new()
            {
                { "gid", gid },
                { "ope", up },
                { "id", playerid },
            },
            "公会玩家升降级",
            _ =>
            {
                // Handing over the presidency changes the player's own position too.
                if (up == 1)
                    GuildSearchPlayer(OwnId, false);
                GuildSearch(gid, false);
            },
            _ => Fail(),
            _ => Fail()
        );
    }

    public void GetGuildRank()
    {
        var list = guildRankList = [];
        Send(
            Api.Guild.Ranking,
            null,
            "公会排行榜：",
            data =>
            {
                foreach (var entry in Need(data!, "list"))
                    list.Add(new GuildInfo(entry, false));
                var ordered = list.OrderByDescending(guild => guild.level)
                    .ThenByDescending(guild => guild.guildContribution)
                    .ToList();
                list.Clear();
                list.AddRange(ordered);
                EventCenter.Dispatch(ConstKey.Event_GetGuildRankList);
            },
            reply => GameDebug.LogError("获取公会排行榜失败:" + reply),
            error => GameDebug.LogError("获取公会排行榜失败:" + error)
        );
    }

    /// <summary>Reports a member to the server, which keeps the report for whoever looks after the guilds.</summary>
    public void GuildReport(string playerid, int reasons) =>
        Send(
            Api.Guild.Report,
            new() { { "id", playerid }, { "reasons", reasons } },
            "举报",
            _ => Toast("guild.reported"),
            _ => GameDebug.Log("举报失败"),
            _ => GameDebug.Log("举报失败")
        );
}
