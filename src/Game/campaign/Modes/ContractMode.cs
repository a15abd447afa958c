namespace FrameWork.Chapter;

/// <summary>A side mode whose requirements are advice, and whose selection stops at its last mission.</summary>
public abstract class ContractMode(int chapterID, ModeType type, List<MissionData>? data)
    : SideMode(chapterID, type, data)
{
    public override bool IsRecommendProperty() => true;

    public override Mission? SelectNextMission() => SelectAt(Position + 1);
}
