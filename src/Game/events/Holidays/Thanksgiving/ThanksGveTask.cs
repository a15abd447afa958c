/*
 * Ties the claimable task to the player's co-op record; on a refresh RollCoopDay runs before the
 * count and paid flag are read, so the state shown is that of the current day.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The harvest fair's co-op task: so many co-op battles finished today, won or lost.</summary>
public sealed class ThanksGveTask : ThanksClaimTask
{
    protected override int TaskId => 3;
    protected override bool IsPaid => Player.GetHalloweenGVEReward;
    protected override bool IsReached => Player.CheckGVEOneDay(Target);
    protected override bool IsLocked => !Player.GVEUnLock();

    protected override void ResetDay() => Player.RollCoopDay();

    /// <summary>
    /// Capped for display: 5 battles against a target of 3 read as 3/3.
    /// </summary>
    protected override string Progress() => $"{Math.Min(Player.GveOneDayCount, Target)}/{Target}";

    protected override string Describe(ActivityTaskData row) => Text(row.describe, row.describeNum);

    protected override void MarkPaid() => Player.SetGetHalloweenGVEReward(true);

    protected override void Go() => HolidayLinks.OpenCoop();
}
