using InfiniteList;

namespace FrameWork;

/// <summary>One entry of a rank list, for a ranking window's list.</summary>
public sealed class PVPRankingCellInfiniteListData(RankListPlayerInfo info) : InfiniteListData
{
    public object?[] args = [info];
}
