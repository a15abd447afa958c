namespace FrameWork.Data;

/// <summary>A guild chest, ascending by threshold; id 4 is the last.</summary>
public sealed class UnionChestData : SqlData
{
    public int UnionChestScore { get; set; } // contribution needed
    public string RewardType { get; set; } = ""; // unused

    // Amounts joined by '|': the second is the most arena gold, the fourth the most gold.
    public string RewardNum { get; set; } = "";
    public string RewardProbability { get; set; } = ""; // unused
}
