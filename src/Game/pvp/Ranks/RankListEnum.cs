namespace FrameWork;

/// <summary>The rank list that a task belongs to.</summary>
public enum RankListEnum
{
    DayRankList = 0,
    WeekRankList = 1,
}
