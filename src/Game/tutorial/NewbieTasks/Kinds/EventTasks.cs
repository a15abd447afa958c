namespace NewbieTask;

/// <summary>Come back on the task's day: the day's opening is the whole task.</summary>
public sealed class LoginDay : NewbieTaskBase
{
    public override void UnlockTask()
    {
        base.UnlockTask();
        UpdateParam(1);
    }
}

/// <summary>The grand prize: every other task of the event done.</summary>
public sealed class PassAllTask : NewbieTaskBase
{
    // It listens only once every task exists, or a partly built list would look all done.
    public override void AfterInit()
    {
        Listen(ConstKey.Newbie_PassTask, Check);
        Check();
    }

    private void Check()
    {
        var tasks = NewbieTaskController.Instance.newbieTasks;
        for (var i = 1; i < tasks.Count; i++)
            if (tasks[i].currentState is not (NewbieTaskState.Completed or NewbieTaskState.Collected))
                return;
        UpdateParam(1);
    }
}
