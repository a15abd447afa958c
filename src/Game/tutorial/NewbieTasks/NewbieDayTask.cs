namespace NewbieTask;

/// <summary>The tasks of one day of the event, which open together.</summary>
public sealed class NewbieDayTask
{
    /// <summary>Only tasks of this type are listed under their day; the others, such as the grand prize, stand apart.</summary>
    public const int DayTaskType = 2;

    public List<NewbieTaskBase> tasks { get; } = [];

    /// <summary>The day has come once its first task is open.</summary>
    public bool isUnlock => tasks.Count > 0 && tasks[0].currentState != NewbieTaskBase.NewbieTaskState.Locked;

    /// <summary>Takes, in table order, the tasks of day <paramref name="index"/> + 1.</summary>
    public void Init(int index, IEnumerable<NewbieTaskBase> all)
    {
        tasks.Clear();
        foreach (var task in all)
            if (task.taskData.day == index + 1 && task.taskData.type == DayTaskType)
            {
                tasks.Add(task);
                task.dayIndex = tasks.Count;
            }
    }

    public bool HaveCompleteTask() =>
        tasks.Exists(task => task.currentState == NewbieTaskBase.NewbieTaskState.Completed);

    public void StartTask()
    {
        foreach (var task in tasks)
            task.UnlockTask();
    }
}
