using FrameWork.Data;
using Newtonsoft.Json.Linq;
using static FrameWork.GuildJson;

namespace FrameWork;

/// <summary>A guild as the server describes it, or the player's local daily bookkeeping of one.</summary>
public sealed class GuildInfo
{
    /// <summary>Empty when the player belongs to no guild.</summary>
    public string id = "";
    public string name = "";
    public string desc = "";

    /// <summary>The id of a <see cref="UnionAvatarData"/> row.</summary>
    public int icon;

    /// <summary>0 open: a request joins at once; 1 restricted: an officer approves it.</summary>
    public int type;

    /// <summary>The cups a player needs to join.</summary>
    public int limit;
    public int count;
    public int level;
    public int guildDevelopment;
    public int guildContribution;
    public int guildBattleScore;
    public DateTime buildTime;
    public List<GuildPlayersInfo> players = [];

    public string rewardid = "";
    public DateTime contributionTime;
    public int todayContribution;
    public DateTime getWelfareTime;

    public GuildInfo() { }

    /// <summary>The full guild of a guild search, or an entry of a guild list, ranking or battle side.</summary>
    public GuildInfo(JToken json, bool search)
    {
        id = Text(json, "id");
        name = Text(json, "name");
        icon = Int(json, "icon");
        level = Int(json, "level");
        if (Has(json, "type"))
            type = Int(json["type"]);
        if (Has(json, "limit"))
            limit = Int(json["limit"]);
        if (Has(json, "con"))
            guildContribution = Int(json["con"]);
        if (!search)
        {
            if (Has(json, "count"))
                count = Int(json["count"]);
            return;
        }
        desc = Text(json, "desc");
        var members = Need(json, "players");
        count = members.Count();
        guildDevelopment = Int(json, "dev");
        guildBattleScore = Int(json, "score");
        buildTime = Util.ToDateTime(Text(json, "time"));
        var guilds = GuildSystem.Instance;
        foreach (var entry in members)
        {
            var member = new GuildPlayersInfo
            {
                playerid = Text(entry, "id"),
                name = Text(entry, "name"),
                icon = Text(entry, "icon"),
                positions = Int(entry, "pos"),
                contribution = Int(entry, "con"),
                cup = Int(entry, "cup"),
                lastLoginTime = Time(Need(entry, "heartbeat")),
            };
            member.onlineState = guilds.GetOnlineTime(member.lastLoginTime);
            players.Add(member);
        }
        players = guilds.SortMember(players, Player.player.guildMemberSortID);
    }

    /// <summary>The local copy of the daily row.</summary>
    public GuildInfo(PlayerGuildData row)
    {
        getWelfareTime = row.GetWelfareTime;
        rewardid = row.Rewardid ?? "";
        contributionTime = row.ContributionTime;
        todayContribution = row.TodayContribution;
    }
}
