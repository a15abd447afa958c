namespace FrameWork.Data;

/// <summary>A list of conditions. One whose class does not exist is left out.</summary>
public sealed class GameTaskTaskPredicate
{
    public List<GameTaskInfo> cells = [];

    public GameTaskTaskPredicate(GameTaskData_2[]? cells)
    {
        foreach (var cell in cells ?? [])
        {
            if (
                LevelText.Create<GameTaskInfo>("GameTask." + cell.taskID, StringComparison.OrdinalIgnoreCase)
                is not { } condition
            )
                continue;
            condition.Init(cell);
            this.cells.Add(condition);
        }
    }
}
