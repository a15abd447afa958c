using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>One line of the co-op season's leaderboard, or of its reward table.</summary>
public sealed class GVELeaderInfo
{
    public string name = "";

    /// <summary>The portrait's icon name.</summary>
    public string head = "";

    /// <summary>Souls.</summary>
    public int cup;

    /// <summary>The position from 0 in a list; for the player's own line, the place from 1.</summary>
    public int index;

    /// <summary>In the reward table, the text key of the places that a row pays.</summary>
    public string index_array = "";
    public int seasonid;

    public GVELeaderInfo(string name, string head, int cup, int index, string index_array) =>
        (this.name, this.head, this.cup, this.index, this.index_array) = (name, head, cup, index, index_array);

    /// <summary>A line of the leaderboard reply, at its position.</summary>
    public GVELeaderInfo(JToken data, int index)
    {
        name = $"{data["name"]}";
        head = LeaderInfo.IconOf(Util.ToInt(data["head"]));
        cup = Math.Max(0, Util.ToInt(data["cup"]));
        this.index = index;
        seasonid = GVEServer.Instance.gveseasonInfo?.id ?? 0;
    }
}
