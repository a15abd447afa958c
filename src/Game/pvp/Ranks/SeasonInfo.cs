using System.Globalization;

namespace FrameWork;

/// <summary>One arena season: its number, its span on the server's clock, and the reward tables it pays from.</summary>
public sealed class SeasonInfo(int id, DateTime startTime, DateTime endTime, int rankListReward, int rateReward)
{
    public int id = id;
    public DateTime startTime = startTime;
    public DateTime endTime = endTime;

    /// <summary>Selects the season's leaderboard reward rows.</summary>
    public int rankListReward = rankListReward;

    /// <summary>Selects the season's cup-track rows.</summary>
    public int rateReward = rateReward;

    /// <summary>A time that the server wrote, in UTC, on the clock that the game compares seasons with.</summary>
    public static DateTime ServerTime(object? text) =>
        DateTime.TryParse(
            Convert.ToString(text, CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out var time
        )
            ? time.ToLocalTime()
            : default;
}
