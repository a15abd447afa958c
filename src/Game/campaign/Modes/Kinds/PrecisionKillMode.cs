/*
 * Feeds PrecisionKillLock into the line's lock test, which a won guarding mission overrules.
 */
namespace FrameWork.Chapter;

/// <summary>Difficult shots.</summary>
public sealed class PrecisionKillMode(int chapterID, ModeType type, List<MissionData>? data)
    : ChallengeMode(chapterID, type, data)
{
    protected override bool IsLockedByChapter => chapter.PrecisionKillLock;
}
