namespace FrameWork.Chapter;

/// <summary>A line of missions with stars, whose requirements are only advice.</summary>
public abstract class StarredMode(int chapterID, ModeType type, List<MissionData>? data)
    : MissionLineMode(chapterID, type, data)
{
    public override bool haveStarTask => true;

    public override bool IsRecommendProperty() => true;

    protected override Mission CreateMission(MissionData row, int index) => new MainMission(row, index);
}
