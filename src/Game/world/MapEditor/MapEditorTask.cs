/*
 * Converts a node's objectives in three nested steps: the pair of groups, the active tasks of each
 * group, then the fields of one task.
 */
namespace FrameWork.MapEditor;

/// <summary>A node's objectives: the group that wins it, then the group that loses it.</summary>
public sealed class MapEditorTask_0
{
    public MapEditorTask_1[] predicate = [new(), new()];

    public static MapEditorTask_0 GetDefault() => new();

    /// <summary>
    /// Exactly the first two groups are read, and their order carries the meaning. An array with
    /// fewer than two throws, and a third would be left out.
    /// </summary>
    public GameTaskData Convert() => new() { predicate = [predicate[0].Convert(), predicate[1].Convert()] };
}

public sealed class MapEditorTask_1
{
    public MapEditorTask_2[] item = [];

    public static MapEditorTask_1 GetDefault() => new();

    public GameTaskData_1 Convert() =>
        new() { item = [.. item.Where(task => task.isActive).Select(task => task.Convert())] };
}

public sealed class MapEditorTask_2
{
    public int ID;
    public bool isActive = true;
    public string taskID = $"{default(TaskID)}",
        arg1 = "",
        arg2 = "",
        description = "",
        tips = "";

    public static MapEditorTask_2 GetDefault() => new();

    public GameTaskData_2 Convert() =>
        new()
        {
            ID = ID,
            taskID = taskID,
            arg1 = arg1,
            arg2 = arg2,
            descritpion = description,
            tips = tips,
        };
}
