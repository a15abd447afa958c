using FrameWork.Data;
using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>
/// One co-op season: its number and its span on the server's clock, in UTC. The end is the first moment
/// after the season, one second past the last that it holds.
/// </summary>
public sealed class GVESeasonInfo
{
    public int id;
    public DateTime startTime;
    public DateTime endTime;

    public GVESeasonInfo(int id, DateTime startTime, DateTime endTime) =>
        (this.id, this.startTime, this.endTime) = (id, startTime, endTime.AddSeconds(1));

    /// <summary>A season as the server names it: "seasonID", "startTime" and "endTime".</summary>
    public GVESeasonInfo(JToken data)
        : this(
            Util.ToInt(data["seasonID"]),
            SeasonInfo.ServerTime(data["startTime"]),
            SeasonInfo.ServerTime(data["endTime"])
        ) { }

    public GVESeasonInfo(SeasonData row)
        : this(row.ID, row.seasonStart, row.seasonEnd) { }

    /// <summary>The season as the player's row keeps it; an older save kept it in the machine's local time.</summary>
    // From the co-op row and not the arena's: the two modes' seasons follow different calendars.
    public GVESeasonInfo(PlayerGVESeasonData row)
        : this(
            row.currentID,
            TimeUtil.AsUtc(row.currentSeasonStartTime),
            TimeUtil.AsUtc(row.nextSeasonStartTime).AddSeconds(-1)
        ) { }
}
