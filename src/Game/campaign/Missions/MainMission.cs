namespace FrameWork.Chapter;

/// <summary>A mission that keeps the stars of its best win.</summary>
public sealed class MainMission(MissionData row, int index) : Mission(row, index)
{
    public override void Complete(List<GameTaskItem> successedTasks)
    {
        if (successedTasks.Count >= completeTaskIDs.Length)
        {
            completeTaskIDs = [.. successedTasks.Select(task => task.taskName)];
            completeTaskParas = [.. successedTasks.Select(task => task.param1 ?? "")];
        }
        base.Complete(successedTasks);
    }
}
