/*
 * Shows a property shortfall as red instead of yellow, and lets MultipleHitsBattleLock hold the
 * line shut.
 */
namespace FrameWork.Chapter;

/// <summary>Many targets at close range.</summary>
public sealed class MultipleHitsMode(int chapterID, ModeType type, List<MissionData>? data)
    : ChallengeMode(chapterID, type, data)
{
    public override bool ConstraintProperty => true;
    protected override bool IsLockedByChapter => chapter.MultipleHitsBattleLock;
}
