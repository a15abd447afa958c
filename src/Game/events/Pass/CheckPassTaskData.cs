/*
 * Pairs one task's definition and position with its own mutable progress; IsDone compares the two
 * counts afresh on each read, so a target of zero counts as done at once.
 */
using FrameWork.Data;

namespace FrameWork;

/// <summary>One of the battle pass's tasks of the day.</summary>
public sealed class CheckPassTaskData(CheckPassMissionData data, int index)
{
    public CheckPassMissionData data = data;
    public string taskType = "";
    public int targetNum;
    public int completeNum;
    public string taskDescribe = "";
    public int index = index;
    public CheckPassActivityState btnState = CheckPassActivityState.UnCompleted;
    public List<RewardTipController.RewardTipInfo> rewardList = [];

    public bool IsDone => completeNum >= targetNum;
}
