/*
 * Takes its behaviour from StarredMode, except that it is never locked.
 */
namespace FrameWork.Chapter;

/// <summary>Hunting missions with stars.</summary>
public sealed class HuntMode(int chapterID, ModeType type, List<MissionData>? data) : StarredMode(chapterID, type, data)
{
    public override bool IsLocked() => false;
}
