namespace FrameWork.Data;

/// <summary>The current co-op season, at most one row.</summary>
public sealed class PlayerGVESeasonData : SqlData
{
    [Unbounded]
    public int currentID { get; set; } // the season number

    // Server time of the last co-op log-in (or of storing).
    [Unbounded]
    public DateTime lastStartGameTime { get; set; }

    [Unbounded]
    public DateTime currentSeasonStartTime { get; set; }

    [Unbounded]
    public DateTime nextSeasonStartTime { get; set; }

    public static PlayerGVESeasonData[]? DefineDefault() => null;
}
