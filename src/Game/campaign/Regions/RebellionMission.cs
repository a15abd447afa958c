namespace FrameWork.Chapter;

/// <summary>A fight to keep or retake a region. Only the region remembers the win.</summary>
public sealed class RebellionMission(MissionData row, int index) : Mission(row, index)
{
    public override void Complete(List<GameTaskItem> successedTasks)
    {
        SavingPotController.Instance.OnMissionResult(this);
        Campaign.currentChapter.governInfo.CompleteRebellionLevel();
    }
}
