namespace FrameWork.Chapter;

/// <summary>A line of missions beside the story, which counts its clears.</summary>
public abstract class SideMode(int chapterID, ModeType type, List<MissionData>? data)
    : MissionLineMode(chapterID, type, data)
{
    protected override EntryCheck Check => EntryCheck.WithoutLevelRow;

    public override void OnMissionComplete(Mission mission)
    {
        base.OnMissionComplete(mission);
        SaveModeMissionPassedTime();
    }
}
