namespace FrameWork.Data;

/// <summary>A milestone of the guild battle.</summary>
public sealed class UnionFightData : SqlData
{
    public int UnionFightType { get; set; } // row kind; 1 = guild battle milestone
    public float PercentageProgress { get; set; } // the progress at which it is reached

    // "diamond" shows a diamond reward; any other value shows an arena gold reward.
    public string RewardType { get; set; } = "";
    public int RewardNum { get; set; } // reward amount, shown as "x" + number
    public int Points { get; set; } // unused
}
