using FrameWork.Data;
using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>One line of an arena season's leaderboard; also the stored form of a past season's board.</summary>
public sealed class LeaderInfo
{
    public string name = "";

    /// <summary>The portrait's icon name.</summary>
    public string head = "";
    public int cup;

    /// <summary>The line's position, from 0; for the player's own line, the stored place.</summary>
    public int index;
    public int rankLevel;
    public string index_array = "";
    public int seasonid;
    public RankInfo? rankInfo;

    public LeaderInfo() { }

    public LeaderInfo(string name, string head, int cup, int index, int level, string index_array)
    {
        (this.name, this.head, this.cup, this.index, rankLevel, this.index_array) = (
            name,
            head,
            cup,
            index,
            level,
            index_array
        );
        Finish();
    }

    /// <summary>A line of the running season's board.</summary>
    public LeaderInfo(JToken entry, int index)
    {
        name = $"{entry["name"]}";
        head = IconOf(Util.ToInt(entry["head"]));
        cup = Util.ToInt(entry["cup"]);
        rankLevel = Util.ToInt(entry["level"]);
        this.index = index;
        seasonid = SeasonSystem.Instance.currentSeasonInfo?.id ?? 0;
        Finish();
    }

    /// <summary>A line of a past season's board.</summary>
    public LeaderInfo(Serverrank entry, int index, int season)
    {
        name = entry.name;
        head = IconOf(entry.head == 0 ? 1 : entry.head);
        cup = entry.cup;
        rankLevel = entry.level;
        this.index = index;
        seasonid = season;
        Finish();
    }

    public static string IconOf(int portrait) =>
        DataMgr.Instance.GetSqlService<PortraitData>().Where(row => row.ID == portrait)?.icon ?? "";

    private void Finish()
    {
        rankInfo = RankSystem.Instance.GetRankInfoByRankLevel(rankLevel);
        if (name == Player.player.nickName)
            PayStatistics.UpdatePvPRank(index + 1);
    }
}

/// <summary>A line of a past season's board as the server sends it.</summary>
public sealed class Serverrank
{
    public int cup;
    public int head;
    public int level;
    public string name = "";
}

/// <summary>One past season's board, kept so that the award window needs not ask again.</summary>
public sealed class HistoryRank
{
    public int seasonIndex;
    public List<LeaderInfo> LeaderInfoList = [];
}

public sealed class AllHistoryRank
{
    public List<HistoryRank> allHistoryRank = [];
}
