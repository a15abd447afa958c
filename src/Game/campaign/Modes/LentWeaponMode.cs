namespace FrameWork.Chapter;

/// <summary>A mode that lends the weapon and picks the mission, so it has no requirements, arrows or end.</summary>
public abstract class LentWeaponMode(int chapterID, ModeType type, List<MissionData>? data)
    : MissionLineMode(chapterID, type, data)
{
    protected override EntryCheck Check => EntryCheck.None;

    public override bool HavePropertyLimit() => false;

    public override bool IsComplete() => false;

    public override bool IsFirstMission() => false;

    public override bool IsLatestMission() => false;

    public override bool CanSelectNextMission() => false;

    public override bool CanSelectPreviousMission() => false;

    public override void OnMissionComplete(Mission mission) => SaveModeMissionPassedTime();
}
