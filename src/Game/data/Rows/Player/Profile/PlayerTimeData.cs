namespace FrameWork.Data;

/// <summary>A countdown that survives restarts.</summary>
public sealed class PlayerTimeData : SqlData
{
    [Key]
    public string? timeID { get; set; } // the countdown's key

    // When the countdown was last recorded (its start); the minimum date after a reset.
    [Unbounded]
    public DateTime time { get; set; }

    [Unbounded]
    public double totalSeconds { get; set; } // the countdown's length in seconds

    public static PlayerTimeData[]? DefineDefault() => null;
}
