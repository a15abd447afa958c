/*
 * Lets rewardBattleLock hold the line shut until its guarding mission is won.
 */
namespace FrameWork.Chapter;

/// <summary>Bounties.</summary>
public sealed class RewardMode(int chapterID, ModeType type, List<MissionData>? data)
    : ContractMode(chapterID, type, data)
{
    protected override bool IsLockedByChapter => chapter.rewardBattleLock;
}
