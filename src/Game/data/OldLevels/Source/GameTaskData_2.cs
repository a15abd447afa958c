namespace FrameWork.Data;

/// <summary>A condition, by class name.</summary>
public sealed class GameTaskData_2
{
    public int ID;
    public string? taskID;
    public string? arg1;
    public string? arg2;
    public string? descritpion;
    public string? tips;
}
