namespace FrameWork.Data;

/// <summary>A hunting ground with its stakes; only ids 1 to 5 can find a rival.</summary>
public sealed class HuntingGround : SqlData
{
    public string Name { get; set; } = "";
    public string Pic { get; set; } = ""; // picture of the ground
    public int UnlockScore { get; set; } // opens once the hunter score is above this

    // Hunter gold that each side stakes to play on the ground; a start needs at least this much
    // hunter gold.
    public int EntranceCost { get; set; }
    public int Award { get; set; } // hunter gold that the winner receives

    // The most ground score that the player can hold on this ground; a win adds no more than the
    // gap up to it.
    public int MaxScore { get; set; }
    public int GetScore { get; set; } // ground score that the winner gains
    public int LoseScore { get; set; } // added to the loser's score, so negative

    [RowRef<HuntingPrey>(Separator = '|')]
    public string HuntingPrey { get; set; } = ""; // one or two ids, joined by '|'
    public string ConnectLevel { get; set; } = ""; // level ids joined by '|'; a duel picks one
    public int Round { get; set; } // unused

    // Seconds on the turn timer; the timer is reset to it at the start of every level node.
    public int RoundTime { get; set; }
}
