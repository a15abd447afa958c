using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The harvest fair's shop task: anything bought in the fair's shop today.</summary>
public sealed class ThanksBuyChestTask : ThanksClaimTask
{
    protected override int TaskId => 4;
    protected override bool IsPaid => Player.BuyChestGetReward;
    protected override bool IsReached => Player.IsBuyChest;

    /// <summary>Shows the task again first, then tells the hub of the points.</summary>
    public override void Callback(int points)
    {
        Refresh();
        EventCenter.Dispatch(ConstKey.Event_RefThanksIntegral, points);
    }

    // A day on which nothing of the fair's shop was bought starts the task again.
    protected override void ResetDay()
    {
        if (!HolidaySystem.Instance.ThanskShopAllCanBuy() || (!Player.IsBuyChest && !Player.BuyChestGetReward))
            return;
        DataMgr.Instance.Transaction(() =>
        {
            Player.SetBuyChestGetReward(false);
            Player.SetBuyChestGetState(false);
        });
    }

    protected override string Progress() => $"{(Player.IsBuyChest ? 1 : 0)}/1";

    protected override void MarkPaid() => Player.SetBuyChestGetReward(true);

    protected override void Go() => Windows.View<HalloweenShowUI>(WinName.HalloweenShowUI)?.OnTabClick(1);
}
