namespace FrameWork.Data;

/// <summary>
/// The opponents of a team match, drawn by weight. Rows must cover every rank and strength.
/// </summary>
public sealed class AITeamMatchData : SqlData
{
    public int rank { get; set; }
    public int strength { get; set; } // player camp strength of the row
    public int percent { get; set; }

    // '_'-separated difficulty numbers, one opponent each (never weak).
    [RowRef<AIDifficultyData>(Separator = '_')]
    public string dif { get; set; } = "";
}
