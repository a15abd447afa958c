namespace FrameWork.Data;

/// <summary>The current co-op season, at most one row.</summary>
public sealed class PlayerGVESeasonData : SqlData
{
    public int currentID { get; set; } // the season number

    // Server time of the last co-op log-in (or of storing).
    public DateTime lastStartGameTime { get; set; }
    public DateTime currentSeasonStartTime { get; set; }
    public DateTime nextSeasonStartTime { get; set; }

    public static PlayerGVESeasonData[]? DefineDefault() => null;
}
