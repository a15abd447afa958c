using FrameWork.Data;
using InfiniteList;

namespace FrameWork;

/// <summary>
/// One row of an arena or co-op leaderboard or reward table (<see cref="Row"/>), of a guild ranking
/// (<see cref="Guild"/> at <see cref="GuildPlace"/>), or of a rank list's rewards (<see cref="reward"/>).
/// </summary>
public sealed class RankAwardCellInfiniteData : InfiniteListData
{
    /// <summary>A leaderboard's line or its reward table's band; none for the other kinds of row.</summary>
    public PlaceRow? Row { get; }

    /// <summary>The guild of a guild ranking's row, at <see cref="GuildPlace"/> counted from 0.</summary>
    public GuildInfo? Guild { get; }

    public int GuildPlace { get; }

    /// <summary>The reward tier of a rank-list reward row; none for any other kind.</summary>
    public RankListRewardMode? reward { get; }

    public RankAwardCellInfiniteData(bool onBoard, LeaderInfo entry) => Row = new(onBoard, entry);

    public RankAwardCellInfiniteData(bool onBoard, LeaderInfo entry, bool own) => Row = new(onBoard, entry, own);

    public RankAwardCellInfiniteData(bool onBoard, LeaderInfo entry, RankListData row) =>
        Row = new(onBoard, entry, Rewards: row);

    public RankAwardCellInfiniteData(bool onBoard, GVELeaderInfo entry) => Row = new(onBoard, entry);

    public RankAwardCellInfiniteData(bool onBoard, GVELeaderInfo entry, bool own) => Row = new(onBoard, entry, own);

    public RankAwardCellInfiniteData(bool onBoard, GVELeaderInfo entry, RankListData row) =>
        Row = new(onBoard, entry, Rewards: row);

    public RankAwardCellInfiniteData(bool onBoard, GVELeaderInfo entry, MagickaRankRewardData row) =>
        Row = new(onBoard, entry, Rewards: row);

    public RankAwardCellInfiniteData(GuildInfo guild, int index) => (Guild, GuildPlace) = (guild, index);

    public RankAwardCellInfiniteData(RankListRewardMode reward) => this.reward = reward;
}
