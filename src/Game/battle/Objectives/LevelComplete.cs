namespace GameTask;

/// <summary>The star that every won level earns.</summary>
public sealed class LevelComplete : GameTaskItem
{
    public LevelComplete() => (_mItem, taskName) = (new LevelCompleteTask(), TaskID.LevelComplete);

    public override string? taskDescrip => _mItem.taskDescrip;
}

/// <summary>The row of <see cref="LevelComplete"/>, which no level lists.</summary>
public sealed class LevelCompleteTask : TaskItem
{
    public LevelCompleteTask() => (taskName, taskDescrip) = (TaskID.LevelComplete, "File04");
}
