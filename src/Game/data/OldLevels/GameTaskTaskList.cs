namespace FrameWork.Data;

/// <summary>A story step's conditions: first those of success, then those of failure.</summary>
public sealed class GameTaskTaskList(GameTaskData_2[]? success, GameTaskData_2[]? failure)
{
    public GameTaskTaskPredicate[] taskList = [new(success), new(failure)];
}
