/*
 * Builds its missions as MainMission through StarredMode, and never reports itself locked.
 */
namespace FrameWork.Chapter;

/// <summary>A chapter's story.</summary>
public sealed class MainMode(int chapterID, ModeType type, List<MissionData>? data) : StarredMode(chapterID, type, data)
{
    public override bool IsLocked() => false;
}
