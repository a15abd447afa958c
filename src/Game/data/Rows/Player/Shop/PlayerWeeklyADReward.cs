namespace FrameWork.Data;

/// <summary>This week's advertisement milestones, one row.</summary>
public sealed class PlayerWeeklyADReward : SqlData
{
    [Key]
    public int constant { get; set; } // always 1; the key of the one row

    [Unbounded]
    public string? getRewardState { get; set; } // an ADsRewardState per milestone, joined by commas

    [Unbounded]
    public DateTime RefreshTime { get; set; } // the next reset: Monday 00:00, server time

    public static PlayerWeeklyADReward[]? DefineDefault() => null;
}
