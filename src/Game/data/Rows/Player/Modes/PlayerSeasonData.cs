namespace FrameWork.Data;

/// <summary>The current arena season, at most one row.</summary>
public sealed class PlayerSeasonData : SqlData
{
    public int currentID { get; set; } // the season number
    public string? seasonName { get; set; } // unused
    public bool isOpen { get; set; } // the season is open (true when stored)

    // Server time of the last PVP log-in (or of storing).
    public DateTime lastStartGameTime { get; set; }
    public DateTime currentSeasonStartTime { get; set; }
    public DateTime nextSeasonStartTime { get; set; }
    public bool isEnterFirstSeason { get; set; } // unused

    // The season's rank reward mode (the server's "rankRewardMode").
    public int rankListReward { get; set; }

    // The season's progress reward mode (the server's "progressRewardMode").
    public int rateReward { get; set; }

    public static PlayerSeasonData[]? DefineDefault() => null;
}
