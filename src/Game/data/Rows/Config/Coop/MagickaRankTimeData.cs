namespace FrameWork.Data;

/// <summary>Which reward sets a range of co-op seasons takes in turn.</summary>
public sealed class MagickaRankTimeData : SqlData
{
    public int starSeason { get; set; }
    public int endSeason { get; set; } // last season of the row (inclusive)

    // Reward set numbers, a '_' list of integers, used in turn season by season.
    [RowRef<MagickaRankRewardData>("type", Separator = '_')]
    public string reward { get; set; } = "";
    public int cycle { get; set; }
}
