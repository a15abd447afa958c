namespace FrameWork.Data;

/// <summary>The player's points in an arena activity.</summary>
public sealed class PlayerActivityInfoData : SqlData
{
    [Held]
    public int Integral { get; set; } // points gathered

    [Key]
    public int ActivityType { get; set; }

    [Unbounded]
    public DateTime StartTime { get; set; }

    public static PlayerActivityInfoData[]? DefineDefault() => null;
}
