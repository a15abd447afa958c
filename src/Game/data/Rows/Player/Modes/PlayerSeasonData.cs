namespace FrameWork.Data;

/// <summary>The current arena season, at most one row.</summary>
public sealed class PlayerSeasonData : SqlData
{
    [Unbounded]
    public int currentID { get; set; } // the season number

    [Unbounded]
    public string? seasonName { get; set; } // unused

    [Unbounded]
    public bool isOpen { get; set; } // the season is open (true when stored)

    // Server time of the last PVP log-in (or of storing).
    [Unbounded]
    public DateTime lastStartGameTime { get; set; }

    [Unbounded]
    public DateTime currentSeasonStartTime { get; set; }

    [Unbounded]
    public DateTime nextSeasonStartTime { get; set; }

    [Unbounded]
    public bool isEnterFirstSeason { get; set; } // unused

    // The season's rank reward mode (the server's "rankRewardMode").
    [Unbounded]
    public int rankListReward { get; set; }

    // The season's progress reward mode (the server's "progressRewardMode").
    [Unbounded]
    public int rateReward { get; set; }

    public static PlayerSeasonData[]? DefineDefault() => null;
}
