/*
 * Ties the claimable task to the player's arena record; on a refresh RollArenaDay runs before the
 * count and paid flag are read, so the state shown belongs to the current day.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The harvest fair's arena task: so many arena battles finished today, won or lost.</summary>
public sealed class ThanksPVPTask : ThanksClaimTask
{
    protected override int TaskId => 2;
    protected override bool IsPaid => Player.PVPGetReward;
    protected override bool IsReached => Player.PVPFirstNum >= Target;
    protected override bool IsLocked => Player.PVPLock();

    protected override void ResetDay() => Player.RollArenaDay();

    protected override string Progress() => $"{Math.Min(Player.PVPFirstNum, Target)}/{Target}";

    protected override string Describe(ActivityTaskData row) => Text(row.describe, row.describeNum);

    /// <summary>
    /// Runs inside Payout's transaction, so the flag and the points are written together.
    /// </summary>
    protected override void MarkPaid() => Player.SetPVPGetReward(true);

    protected override void Go() => HolidayLinks.OpenArena();
}
