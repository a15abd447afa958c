namespace FrameWork.Data;

/// <summary>The rewards taken from a step of the cup track.</summary>
public sealed class PlayerCheckPassData : SqlData
{
    public int rateID { get; set; } // the pass level (Rate ID)
    public bool basalReward { get; set; } // the basic reward has been taken
    public bool extraReward { get; set; }

    public static PlayerCheckPassData[]? DefineDefault() => null;
}
