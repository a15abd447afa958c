namespace FrameWork.Chapter;

/// <summary>A side mode with firm requirements, whose selection wraps from its last mission to its first.</summary>
public abstract class ChallengeMode(int chapterID, ModeType type, List<MissionData>? data)
    : SideMode(chapterID, type, data)
{
    public override Mission? SelectNextMission() => base.SelectNextMission() ?? (Position < 0 ? null : SelectAt(0));

    protected override Mission CreateMission(MissionData row, int index) => new MainMission(row, index);
}
