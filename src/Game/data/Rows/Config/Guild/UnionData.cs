namespace FrameWork.Data;

/// <summary>A guild level; the id is the level.</summary>
public sealed class UnionData : SqlData
{
    public int UnionLevel { get; set; } // must equal the id
    public int UnionExp { get; set; } // development needed to reach this level

    // Most members of a guild at this level; joining a full guild is refused.
    public int UnionPopulation { get; set; }
    public string RewardType { get; set; } = ""; // unused
    public int RewardNum { get; set; } // unused

    // Guild energy of a guild at this level; a player without a guild has 0.
    public int UnionEnergy { get; set; }
}
