namespace FrameWork.Data;

/// <summary>A countdown that survives restarts.</summary>
public sealed class PlayerTimeData : SqlData
{
    public string? timeID { get; set; } // the countdown's key

    // When the countdown was last recorded (its start); the minimum date after a reset.
    public DateTime time { get; set; }
    public double totalSeconds { get; set; } // the countdown's length in seconds

    public static PlayerTimeData[]? DefineDefault() => null;
}
