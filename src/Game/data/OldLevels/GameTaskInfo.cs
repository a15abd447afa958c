namespace FrameWork.Data;

/// <summary>A condition of the older level model. Its classes live in the GameTask namespace.</summary>
public abstract class GameTaskInfo
{
    public int ID;
    public string? arg1;
    public string? arg2;
    public string? description;
    public string? tips;

    public virtual void Init(GameTaskData_2 cell)
    {
        ID = cell.ID;
        arg1 = cell.arg1;
        arg2 = cell.arg2;
        description = cell.descritpion;
        tips = cell.tips;
    }

    /// <summary>Whether the condition holds.</summary>
    public abstract bool IsReachPredicate();

    /// <summary>Whether the condition is about to hold.</summary>
    public abstract bool isPreReach();
}
