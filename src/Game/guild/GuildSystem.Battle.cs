using FrameWork.Data;
using Newtonsoft.Json.Linq;
using Windage.Routes;
using static FrameWork.GuildJson;

namespace FrameWork;

// The guild battle: its stage and sides, the members' ranking, the score of each arena battle and its rewards.
public sealed partial class GuildSystem
{
    /// <summary>A member must have joined this long before the fight begins for arena battles to earn battle score.</summary>
    public static readonly TimeSpan ScoringWait = TimeSpan.FromDays(1);

    /// <summary>Automatic re-requests of a stage that has run out, between two refreshes of the arena lobby.</summary>
    private const int MostReRequests = 1;

    public void GuildBattleInfo(GuildBattleInfoState state) =>
        Send(
            Api.GuildBattle.Week,
            null,
            "获取公会战信息：",
            data =>
            {
                if (data is null)
                {
                    HideCover();
                    GameDebug.LogError("获取公会战信息失败: no data");
                    return;
                }
                guildBattleInfo = ReadBattle(data);
                switch (state)
                {
                    case GuildBattleInfoState.OpenBattleUI:
                        EventCenter.Dispatch(ConstKey.Event_RefGuildBattleInfo);
                        break;
                    case GuildBattleInfoState.None:
                        EventCenter.Dispatch(ConstKey.Event_RefGuildBattleInfoBtn);
                        break;
                    case GuildBattleInfoState.Reward:
                        EventCenter.Dispatch(ConstKey.Event_PopRewardEndSign);
                        EventCenter.Dispatch(ConstKey.Event_RefGuildBattleInfoBtn);
                        break;
                }
            },
            reply =>
            {
                HideCover();
                GameDebug.LogError("获取公会战信息失败:" + reply);
            },
            error =>
            {
                HideCover();
                GameDebug.LogError("获取公会战信息失败:" + error);
            }
        );

    private GuildBattleInfo ReadBattle(JToken data)
    {
        var battle = new GuildBattleInfo
        {
            id = Text(data, "id"),
            endTime = Moment(Need(data, "timestamp")),
            fightTime = Time(Need(data, "fightTime")),
            state = (GuildBattleServerState)Int(data, "stage"),
        };
        var (first, second) = (Need(data, "t1"), Need(data, "t2"));
        var ownFirst = Text(first["tid"]) == mySelfGuild.id;
        battle.blueTeam = Side(ownFirst ? first : second);
        battle.redTeam = Side(ownFirst ? second : first);
        battle.isWin = Need(data, "isPreviousWinner") is { Type: JTokenType.Boolean } won && won.Value<bool>();
        battle.rewardid = Text(data, "rewardId");
        foreach (var entry in Need(data, "rewards"))
        {
            var type = Text(entry["type"]);
            if (type == "0")
                continue;
            var kind =
                Enum.TryParse<CheakPassRewardType>(type, out var named) && Enum.IsDefined(named)
                    ? named
                    : CheakPassRewardType.none;
            battle.rewards.Add(new(kind, Int(entry["num"]).ToString(Util.Culture)));
        }
        return battle;
    }

    private static GuildInfo Side(JToken team) =>
        new()
        {
            id = Text(team["tid"]),
            name = Text(team["name"]),
            icon = Int(team["icon"]),
            guildBattleScore = Int(team["score"]),
        };

    public void GetGuildBattleRank()
    {
        var list = guildBattleRankList = [];
        Send(
            Api.GuildBattle.Ranking,
            new() { { "id", guildBattleInfo?.id ?? "" } },
            "公会战排行榜",
            data =>
            {
                if (data is null)
                    return;
                foreach (var entry in Need(data, "ranks"))
                    list.Add(new GuildPlayersInfo(entry));
                if (list.Count > 0)
                    guildBattleRankMine = new GuildPlayersInfo(Need(data, "me"));
                // The ranking may come after its tab was chosen; the open battle window redraws it then.
                EventCenter.Dispatch(ConstKey.Event_RefGuildBattleRank);
            },
            _ => GameDebug.Log("获取公会战排行榜失败")
        );
    }

    /// <summary>Reports what one arena battle earned the guild; a lost report is not repeated.</summary>
    public void SendGuildScore(int conNum, int score) =>
        Send(
            Api.GuildBattle.Earned,
            new() { { "con", conNum }, { "score", score } },
            "公会战积分",
            data =>
            {
                if (data?["day"] is JObject day)
                    KeepDay(day, settle: false);
            },
            _ => GameDebug.Log("公会战积分失败")
        );

    public bool IsRunningGuildBattle() => guildBattleInfo?.state == GuildBattleServerState.Battle;

    /// <summary>Whether the player's arena battles earn battle score: a running battle, joined a day before it began.</summary>
    public bool EarnsBattleScore() =>
        IsRunningGuildBattle() && guildBattleInfo!.fightTime - mySelfInfo.joinTime > ScoringWait;

    /// <summary>Remembers the reward set as shown, so that its pop-up comes once.</summary>
    public void SetGuildBattleReward()
    {
        if (guildBattleInfo is null)
            return;
        mySelfGuildLocal.rewardid = guildBattleInfo.rewardid;
        sqlService?.Update(null, nameof(PlayerGuildData.Rewardid), guildBattleInfo.rewardid);
    }

    /// <summary>Whether the battle's rewards are new to this player and should be offered.</summary>
    public bool HasNewBattleReward() =>
        guildBattleInfo is { rewards.Count: > 0 } battle && battle.rewardid != mySelfGuildLocal.rewardid;

    public List<UnionFightData> GetUnionFightDatas() =>
        [.. DataMgr.Instance.GetSqlService<UnionFightData>().WhereList(row => row.UnionFightType == 1)];

    private void RefreshBattleStage()
    {
        if (
            guildBattleInfo is not { } battle
            || TimeUtil.GetUtcTimeNow() <= battle.endTime
            || requestNum > MostReRequests
        )
            return;
        if (battle.state == GuildBattleServerState.Prepar)
        {
            requestNum++;
            GuildBattleInfo(GuildBattleInfoState.None);
        }
        else if (battle.state == GuildBattleServerState.Battle)
        {
            requestNum++;
            GuildBattleInfo(GuildBattleInfoState.Reward);
        }
    }
}
