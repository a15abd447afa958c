/*
 * Sets the daily list's limits, 100 entries over DaySeconds, and builds its task tab from
 * DayRankListTaskSystem. OnChildStart creates the task pool that Refresh relies on.
 */
namespace FrameWork;

/// <summary>The day's rank list, with the day's tasks on a tab of their own.</summary>
public sealed class PVPDayRankingUI : PVPTaskRankingWindow<DayRankListSystem>
{
    public SceneObject rankContentT = null!,
        taskContentT = null!;
    public SceneObject taskItem = null!,
        TaskParent = null!;

    private GameObjectPool? taskPool;

    protected override int Shown => 100;
    protected override long Period => DayRankListSystem.DaySeconds;
    protected override RankListEnum Kind => RankListEnum.DayRankList;

    public override void OnChildStart()
    {
        base.OnChildStart();
        taskItem.SetActive(false);
        taskPool = new GameObjectPool(taskItem, TaskParent.Transform);
    }

    public override void Refresh(object?[] args)
    {
        rankContentT.Rect()!.AnchoredPosition = Vector2.Zero;
        taskContentT.Rect()!.AnchoredPosition = Vector2.Zero;
        // Earlier rows go back first, or a second Refresh would list the tasks twice. The keys of
        // taskDir are the tasks themselves.
        taskPool!.RemoveAll();
        foreach (var task in DayRankListTaskSystem.Instance.taskDir.Keys)
            taskPool.Spawn().Get<PVPRankingTaskItem>()!.Refresh(task);
        base.Refresh(args);
        EnterList();
        SelectTab(tasks: true);
    }
}
