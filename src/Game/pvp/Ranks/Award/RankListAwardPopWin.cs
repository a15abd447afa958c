/*
 * Fills the pop-up from the list named by the first argument, weekly or daily. Refresh picks the
 * rewards and text keys together and adds one data row per tier; closing empties the list again.
 */
using InfiniteList;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The rank rewards of the daily or the weekly list: one row for each place or range of places.</summary>
public sealed class RankListAwardPopWin : PopupView
{
    public TextLabel title = null!,
        des = null!;
    public InfiniteListScrollRect InfiniteList = null!;
    public UIBtnBase? closeBtn;

    public override void OnChildStart()
    {
        base.OnChildStart();
        closeBtn?.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        var (rows, titleKey, desKey) = args.ElementAtOrDefault(0) switch
        {
            RankListEnum.WeekRankList => (WeekRankListSystem.Instance.rewardList, "ActivityTask110", "ActivityTask111"),
            RankListEnum.DayRankList => (DayRankListSystem.Instance.rewardList, "ActivityTask108", "ActivityTask109"),
            _ => (null, null, null),
        };
        // A missing or different argument ends here, as does a null reward list, leaving the texts
        // and rows untouched.
        if (rows is null)
            return;
        // The keys are set in the same switch arms as the rows, so they cannot be null once rows
        // is not.
        title.Text = Text(titleKey!);
        des.Text = Text(desKey!);
        foreach (var row in rows)
            InfiniteList.AddData(new RankAwardCellInfiniteData(row));
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        // Refresh only adds rows, so they must be cleared here or the next opening would show them
        // beside its own.
        InfiniteList.ClearAndDestoryData();
    }
}
