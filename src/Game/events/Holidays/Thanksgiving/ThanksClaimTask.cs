/*
 * Moves a task between running, claimable and completed, a state worked out afresh from the
 * player's record rather than saved. The base's Refresh reaches Check through ShowState after the
 * day's reset. A click runs Check again, then pays through Payout or sends the player off through
 * Go; subclasses supply the conditions and the paid mark.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A harvest task with a target to reach and a reward to claim once it is reached.</summary>
public abstract class ThanksClaimTask : ThanksTaskBase
{
    public TextLabel goBtnText = null!;

    public HolidayTaskState thanksTask { get; private set; } = HolidayTaskState.Running;

    protected abstract bool IsPaid { get; }
    protected abstract bool IsReached { get; }
    protected virtual bool IsLocked => false;

    public override void Click()
    {
        // The screen may be older than the record, so the state is read again first; a task
        // already paid becomes Completed, which neither case handles.
        Check();
        switch (thanksTask)
        {
            case HolidayTaskState.GetReward:
                Payout(MarkPaid);
                break;
            case HolidayTaskState.Running:
                Go();
                break;
        }
    }

    public void Check()
    {
        Reset();
        // Paid is tested before reached, because a paid task can still meet its target and would
        // offer its reward again.
        if (IsPaid)
        {
            completeObj.SetActive(true);
            thanksTask = HolidayTaskState.Completed;
            return;
        }
        goBtnObj.SetActive(true);
        if (IsReached)
        {
            goBtnText.Text = Text("Weapon008");
            thanksTask = HolidayTaskState.GetReward;
            redPoint.SetActive(true);
            goBtn.IsInteractable = true;
            return;
        }
        thanksTask = HolidayTaskState.Running;
        goBtnText.Text = Text(IsLocked ? "Chest24" : "Equip036");
        goBtn.IsInteractable = !IsLocked;
    }

    public void Reset()
    {
        goBtnObj.SetActive(false);
        completeObj.SetActive(false);
        redPoint.SetActive(false);
    }

    protected override void ShowState() => Check();

    protected abstract void MarkPaid();

    /// <summary>Leads the player to where the task is played.</summary>
    protected abstract void Go();
}
