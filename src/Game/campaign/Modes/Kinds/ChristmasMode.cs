/*
 * Stays unlocked and reports no property limit; Mission.Complete raises the player's Christmas
 * level with each win.
 */
namespace FrameWork.Chapter;

/// <summary>The holiday's missions.</summary>
public sealed class ChristmasMode(int chapterID, ModeType type, List<MissionData>? data)
    : ChallengeMode(chapterID, type, data)
{
    public override bool IsLocked() => false;

    public override bool HavePropertyLimit() => false;
}
