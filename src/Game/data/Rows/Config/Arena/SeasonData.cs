namespace FrameWork.Data;

/// <summary>An arena season. The first row serves when none holds the present.</summary>
public sealed class SeasonData : SqlData
{
    public DateTime seasonStart { get; set; }
    public DateTime seasonEnd { get; set; }
    public int cycle { get; set; } // unused

    [RowRef<RankListData>("season")]
    public int rankListReward { get; set; } // set of RankListData rows of the season (their season)

    [RowRef<Rate>("season")]
    public int rateReward { get; set; } // set of Rate rows of the season (their season)
}
