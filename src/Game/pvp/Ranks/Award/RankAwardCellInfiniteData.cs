using InfiniteList;

namespace FrameWork;

/// <summary>One row of a list of rank rewards: the reward tier it shows.</summary>
public sealed class RankAwardCellInfiniteData(RankListRewardMode reward) : InfiniteListData
{
    public RankListRewardMode reward { get; } = reward;
}
