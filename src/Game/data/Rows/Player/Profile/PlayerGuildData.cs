namespace FrameWork.Data;

/// <summary>The guild's daily counters on this machine, one row.</summary>
public sealed class PlayerGuildData : SqlData
{
    // The server day (midnight) of the last reset of the daily guild sign-in and energy counts.
    [Unbounded]
    public DateTime GetWelfareTime { get; set; }

    [Unbounded]
    public string? Rewardid { get; set; } // id of the guild-battle reward taken

    // The server day (midnight) of the last contribution reset.
    [Unbounded]
    public DateTime ContributionTime { get; set; }

    [Held]
    public int TodayContribution { get; set; }

    public static PlayerGuildData[] DefineDefault() => [new() { Rewardid = "" }];
}
