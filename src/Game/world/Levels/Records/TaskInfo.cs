namespace FrameWork.Levels;

/// <summary>The objectives of one node.</summary>
public sealed class TaskInfo
{
    public int nodeID;
    public List<TaskItem> taskSuccessList = []; // any one of them wins the node
    public List<TaskItem> taskFaildList = []; // any one of them loses the battle
    public List<TaskItem>? taskBranchList; // the first node's are the level's stars
}
