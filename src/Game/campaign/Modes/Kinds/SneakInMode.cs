/*
 * Shows a property shortfall as red instead of yellow, and lets SneakINBattleLock hold the line
 * shut.
 */
namespace FrameWork.Chapter;

/// <summary>Missions to finish unheard.</summary>
public sealed class SneakInMode(int chapterID, ModeType type, List<MissionData>? data)
    : ChallengeMode(chapterID, type, data)
{
    public override bool ConstraintProperty => true;
    protected override bool IsLockedByChapter => chapter.SneakINBattleLock;
}
