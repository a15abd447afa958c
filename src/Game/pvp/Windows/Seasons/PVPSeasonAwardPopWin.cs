/*
 * Adds one cell for each row of Util.GetRankList on Refresh, and empties the list when closing
 * starts, because Refresh itself only appends.
 */
using InfiniteList;

namespace FrameWork;

/// <summary>What each place band of the arena season pays.</summary>
public sealed class PVPSeasonAwardPopWin : PopupView
{
    public InfiniteListScrollRect InfiniteList = null!;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        var rows = Util.GetRankList();
        // The same level, the player's current one, goes into all the cells; only index and row
        // differ.
        var level = RankSystem.Instance.currentRankInfo.rankLevel;
        for (var i = 0; i < rows.Count; i++)
            InfiniteList.AddData(
                new RankAwardCellInfiniteData(false, new LeaderInfo("", "", 0, i, level, rows[i].name), rows[i])
            );
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        InfiniteList.ClearData();
    }
}
