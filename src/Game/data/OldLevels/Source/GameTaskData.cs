namespace FrameWork.Data;

/// <summary>A story step's conditions: first those of success, then those of failure.</summary>
public sealed class GameTaskData
{
    public GameTaskData_1[]? predicate;
}
