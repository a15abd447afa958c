namespace FrameWork.Data;

/// <summary>An arena rank, lowest first.</summary>
public sealed class RankData : SqlData
{
    [TextKey]
    public string name { get; set; } = "";

    // Rank tier (the opponent matching compares it with its own rank columns).
    public int rank { get; set; }
    public int level { get; set; }
    public int mode { get; set; }
    public int cup { get; set; } // cups at which the rank begins
    public string icon { get; set; } = "";
    public float addition { get; set; } // a match's arena gold is multiplied by 1 + this
    public int headFrame { get; set; }

    // Cups the player is set to when a new season starts from this rank.
    public int nextCup { get; set; }
    public int baseReward { get; set; }
    public int maxCup { get; set; }

    // A season reset goes to this level's row, then to the rank at its nextCup.
    public int rankLevel { get; set; }

    // Addition of the rank used by the guild-battle score.
    public float integralAddition { get; set; }
}
