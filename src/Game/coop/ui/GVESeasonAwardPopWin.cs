/*
 * Lists the reward rows whose type matches the current reward set, each wrapped in a leader entry
 * that carries only its position and name.
 */
using FrameWork.Data;
using InfiniteList;

namespace FrameWork;

/// <summary>What each place band of the co-op season pays.</summary>
public sealed class GVESeasonAwardPopWin : PopupView
{
    public InfiniteListScrollRect InfiniteList = null!;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        var set = GVELeaderSystem.Instance.GetRewardID();
        var rows = DataMgr.Instance.GetSqlService<MagickaRankRewardData>().WhereList(row => row.type == set);
        for (var i = 0; i < rows.Count; i++)
            InfiniteList.AddData(
                new RankAwardCellInfiniteData(false, new GVELeaderInfo("", "", 0, i, rows[i].name), rows[i])
            );
    }

    /// <summary>
    /// Refresh only appends, so without this the old bands would stay above the new ones.
    /// </summary>
    public override void OnCloseStart()
    {
        base.OnCloseStart();
        InfiniteList.ClearData();
    }
}
