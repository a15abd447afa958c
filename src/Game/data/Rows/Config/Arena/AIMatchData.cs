namespace FrameWork.Data;

/// <summary>The opponents of a free-for-all. Rows must cover every rank and draw.</summary>
public sealed class AIMatchData : SqlData
{
    public int rank { get; set; }
    public float minWinPercent { get; set; } // lower bound of the draw
    public float maxWinPercent { get; set; } // upper bound of the draw (excluded)

    // '_'-separated difficulty numbers (AIDifficultyData IDs), one opponent each.
    [RowRef<AIDifficultyData>(Separator = '_')]
    public string dif { get; set; } = "";
    public float isWeak { get; set; } // chance that each opponent is a weak one

    // Row selector compared with the player's weak-opponent flag.
    public bool isVictory { get; set; }
}
