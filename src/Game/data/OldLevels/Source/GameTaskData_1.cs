namespace FrameWork.Data;

/// <summary>A list of conditions.</summary>
public sealed class GameTaskData_1
{
    public GameTaskData_2[]? item;
}
