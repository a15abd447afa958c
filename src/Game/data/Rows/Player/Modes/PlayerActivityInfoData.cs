namespace FrameWork.Data;

/// <summary>The player's points in an arena activity.</summary>
public sealed class PlayerActivityInfoData : SqlData
{
    public int Integral { get; set; } // points gathered
    public int ActivityType { get; set; }
    public DateTime StartTime { get; set; }

    public static PlayerActivityInfoData[]? DefineDefault() => null;
}
