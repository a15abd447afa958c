namespace FrameWork.Data;

/// <summary>How often a black-list mission was failed.</summary>
public sealed class PlayerBlackListFailedData : SqlData
{
    [Key]
    public int MissionID { get; set; }

    [Held]
    public int Times { get; set; } // failures so far

    public static PlayerBlackListFailedData[]? DefineDefault() => null;
}
