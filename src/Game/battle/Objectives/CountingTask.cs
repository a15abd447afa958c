namespace GameTask;

/// <summary>An objective that is reached when a count meets its first parameter.</summary>
public abstract class CountingTask(TaskItem item) : GameTaskItem(item), INumberBranchTask
{
    public int nowCount { get; protected set; }
    public int setCount { get; protected set; } = Util.ToInt(item.param1);
    public Action<int>? OnChanged { get; set; }

    public override bool IsSuccess() => nowCount >= setCount;

    protected void CountOne()
    {
        nowCount++;
        ReportCount();
    }

    protected void ReportCount()
    {
        OnChanged?.Invoke(nowCount);
        AnnounceChange();
    }
}
