namespace FrameWork;

/// <summary>Runs queued tasks, at most twenty at once. It costs nothing per frame while it has none.</summary>
public sealed class CoroutineMgr : GameSystemManager
{
    private const int maxCount = 20;

    private readonly List<CoroutineModel> runningList = [];
    private readonly List<CoroutineModel> waitList = [];

    public bool IsRuningUpdate { get; private set; }

    public override AsyncProcess Init(AsyncProcess process)
    {
        process.Reset();
        Dispose();
        return process.SetCompelete();
    }

    /// <summary>Queues a task. It starts on a later frame, so its callbacks can still be set.</summary>
    public CoroutineModel CreatCoroutine(IEnumerator? sequence, CoroutinePriority priority, object?[]? args = null)
    {
        var task = new CoroutineModel(sequence, args);
        AddList(task, priority);
        return task;
    }

    public void AddList(CoroutineModel task, CoroutinePriority priority)
    {
        waitList.Insert(priority == CoroutinePriority.High ? 0 : waitList.Count, task);
        SetUpdating(true);
    }

    public void RemoveCoroutine(CoroutineModel task) => runningList.Remove(task);

    public void OnCompelteCallBack(CoroutineModel task, object?[]? args)
    {
        RemoveCoroutine(task);
        RestWhenIdle();
    }

    public override void Dispose()
    {
        SetUpdating(false);
        foreach (var task in waitList.Concat(runningList))
            task.Dispose();
        waitList.Clear();
        runningList.Clear();
    }

    private void RunCoroutines()
    {
        // A task that was broken off or threw never reports completion, but must give its place back.
        runningList.RemoveAll(static task => task.HasEnded);
        waitList.RemoveAll(static task => task.HasEnded);

        // The batch leaves the list first: a start callback may queue further tasks.
        var count = Math.Min(waitList.Count, maxCount - runningList.Count);
        if (count > 0)
        {
            var batch = waitList[..count];
            waitList.RemoveRange(0, count);
            batch.Reverse();
            runningList.AddRange(batch);
            foreach (var task in batch)
            {
                task.Start();
                task.OnCompelteCallBack += OnCompelteCallBack;
            }
        }
        RestWhenIdle();
    }

    private void RestWhenIdle() => SetUpdating(runningList.Count + waitList.Count > 0);

    private void SetUpdating(bool isOn)
    {
        if (isOn == IsRuningUpdate)
            return;
        IsRuningUpdate = isOn;
        if (isOn)
            GM.Instance.OnGameUpdate += RunCoroutines;
        else
            GM.Instance.OnGameUpdate -= RunCoroutines;
    }
}
