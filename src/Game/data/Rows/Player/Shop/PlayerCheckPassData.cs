namespace FrameWork.Data;

/// <summary>The rewards taken from a step of the cup track.</summary>
public sealed class PlayerCheckPassData : SqlData
{
    [Key]
    public int rateID { get; set; } // the pass level (Rate ID)

    [Unbounded]
    public bool basalReward { get; set; } // the basic reward has been taken

    [Unbounded]
    public bool extraReward { get; set; }

    public static PlayerCheckPassData[]? DefineDefault() => null;
}
