using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A daily task of the harvest fair, which pays the fair's points once a day. The count, the paid flag and the
/// points are written together, so a game that dies in a payout pays once or not at all.
/// </summary>
public abstract class ThanksTaskBase : Component
{
    public TextLabel raskDesc = null!,
        completeProgress = null!,
        integral = null!;
    public UIBtnBase goBtn = null!;
    public SceneObject goBtnObj = null!,
        completeObj = null!,
        redPoint = null!;

    [RuntimeOnly]
    public ActivityTaskData? task;

    /// <summary>The task's row in the task table.</summary>
    protected abstract int TaskId { get; }

    protected static Player Player => Profile;
    protected int Target => task?.infoNum ?? 0;
    protected int Reward => task?.rewardNum ?? 0;

    public void Refresh()
    {
        task = Table<ActivityTaskData>().Where(row => row.ID == TaskId);
        if (task is null)
        {
            Owner.SetActive(false);
            return;
        }
        ResetDay();
        ShowState();
        raskDesc.Text = Describe(task);
        completeProgress.Text = Progress();
        integral.Text = task.rewardNum.ToString(Util.Culture);
    }

    public abstract void Click();

    /// <summary>Tells the hub of the points, and shows the task again.</summary>
    public virtual void Callback(int points)
    {
        EventCenter.Dispatch(ConstKey.Event_RefThanksIntegral, points);
        Refresh();
    }

    protected abstract void ResetDay();

    protected abstract void ShowState();

    protected abstract string Progress();

    protected virtual string Describe(ActivityTaskData row) => Text(row.describe);

    protected override void Created() => goBtn.AddListener(Click);

    /// <summary>Pays the task's points with what marks it paid, in one write.</summary>
    protected void Payout(Action markPaid)
    {
        var points = Reward;
        DataMgr.Instance.Transaction(() =>
        {
            markPaid();
            Player.ThanksgivingDayIntegral.GetObjDirect(points);
        });
        RewardTipController.AddReward(new(RewardTipController.RewardType.ThanksGiving, points));
        RewardTipController.ShowRewardTip();
        Callback(points);
    }
}
