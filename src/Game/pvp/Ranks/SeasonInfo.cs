using System.Globalization;

namespace FrameWork;

/// <summary>One arena season: its number, its span on the server's clock in UTC, and the reward tables it pays from.</summary>
public sealed class SeasonInfo(int id, DateTime startTime, DateTime endTime, int rankListReward, int rateReward)
{
    public int id = id;
    public DateTime startTime = startTime;
    public DateTime endTime = endTime;

    /// <summary>The end as the player's row keeps it; a season read back from the row ends a second after it.</summary>
    public DateTime storedEnd = endTime;

    /// <summary>Selects the season's leaderboard reward rows.</summary>
    public int rankListReward = rankListReward;

    /// <summary>Selects the season's cup-track rows.</summary>
    public int rateReward = rateReward;

    /// <summary>
    /// A time that the server wrote, kept in UTC as it came, so that neither a change of time zone nor a jump of
    /// daylight saving time moves a season's start or end.
    /// </summary>
    public static DateTime ServerTime(object? text) =>
        DateTime.TryParse(
            Convert.ToString(text, CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out var time
        )
            ? time
            : default;
}
