using FrameWork.Data;
using InfiniteList;

namespace FrameWork;

/// <summary>
/// One row of an arena or co-op leaderboard, reward table, guild ranking or rank-list reward list. The shape of
/// <see cref="args"/> tells the cell what to show: a flag first picks a leaderboard row (true) or a reward-table
/// row (false).
/// </summary>
public sealed class RankAwardCellInfiniteData : InfiniteListData
{
    public object?[] args;

    public RankAwardCellInfiniteData(bool flag, LeaderInfo entry) => args = [flag, entry];

    public RankAwardCellInfiniteData(bool flag, LeaderInfo entry, bool own) => args = [flag, entry, own];

    public RankAwardCellInfiniteData(bool flag, LeaderInfo entry, RankListData row) => args = [flag, entry, row];

    public RankAwardCellInfiniteData(bool flag, GVELeaderInfo entry) => args = [flag, entry];

    public RankAwardCellInfiniteData(bool flag, GVELeaderInfo entry, bool own) => args = [flag, entry, own];

    public RankAwardCellInfiniteData(bool flag, GVELeaderInfo entry, RankListData row) => args = [flag, entry, row];

    public RankAwardCellInfiniteData(bool flag, GVELeaderInfo entry, MagickaRankRewardData row) =>
        args = [flag, entry, row];

    public RankAwardCellInfiniteData(GuildInfo guild, int index) => args = [guild, index];

    public RankAwardCellInfiniteData(RankListRewardMode reward) => args = [reward];

    /// <summary>The reward tier of a rank-list reward row; none for any other shape.</summary>
    public RankListRewardMode? reward => args.ElementAtOrDefault(0) as RankListRewardMode;
}
