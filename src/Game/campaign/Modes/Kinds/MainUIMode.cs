namespace FrameWork.Chapter;

/// <summary>The line of missions offered from the main window.</summary>
public sealed class MainUIMode(int chapterID, ModeType type, List<MissionData>? data)
    : StarredMode(chapterID, type, data)
{
    public override bool IsLocked() => false;
}
