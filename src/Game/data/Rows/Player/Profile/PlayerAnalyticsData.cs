namespace FrameWork.Data;

/// <summary>Lifetime payment and advertisement totals, one row. Saved, but never updated.</summary>
public sealed class PlayerAnalyticsData : SqlData
{
    public DateTime firstLoginTime { get; set; }
    public DateTime firstPayTime { get; set; }
    public DateTime lastPayTime { get; set; }
    public DateTime firstAdTime { get; set; }
    public DateTime lastAdTime { get; set; }
    public int cumPayTimes { get; set; }
    public double cumPayRevenue { get; set; }
    public double cumAdRevenue { get; set; }
    public int cumAdTimes { get; set; }
    public int HistoryPlay { get; set; }

    public static PlayerAnalyticsData[] DefineDefault() => [new()];
}
