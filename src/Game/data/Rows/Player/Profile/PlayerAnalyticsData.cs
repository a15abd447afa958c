/*
 * Holds plain values with no logic of its own: the integer counters carry Held, while the dates
 * and the revenue sums carry Unbounded.
 */
namespace FrameWork.Data;

/// <summary>Lifetime payment and advertisement totals, one row. Saved, but never updated.</summary>
public sealed class PlayerAnalyticsData : SqlData
{
    [Unbounded]
    public DateTime firstLoginTime { get; set; }

    [Unbounded]
    public DateTime firstPayTime { get; set; }

    [Unbounded]
    public DateTime lastPayTime { get; set; }

    [Unbounded]
    public DateTime firstAdTime { get; set; }

    [Unbounded]
    public DateTime lastAdTime { get; set; }

    [Held]
    public int cumPayTimes { get; set; }

    [Unbounded]
    public double cumPayRevenue { get; set; }

    [Unbounded]
    public double cumAdRevenue { get; set; }

    [Held]
    public int cumAdTimes { get; set; }

    [Held]
    public int HistoryPlay { get; set; }

    /// <summary>
    /// Supplies one row with nothing set, so counts and sums start at 0 and dates at
    /// DateTime.MinValue, not null.
    /// </summary>
    public static PlayerAnalyticsData[] DefineDefault() => [new()];
}
