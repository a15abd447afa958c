/*
 * Takes its chapter lock from BloodyBattleLock and makes requirements binding, while ChallengeMode
 * supplies the wrapping selection.
 */
namespace FrameWork.Chapter;

/// <summary>Open fights.</summary>
public sealed class BloodeBattleMode(int chapterID, ModeType type, List<MissionData>? data)
    : ChallengeMode(chapterID, type, data)
{
    public override bool ConstraintProperty => true;
    protected override bool IsLockedByChapter => chapter.BloodyBattleLock;
}
