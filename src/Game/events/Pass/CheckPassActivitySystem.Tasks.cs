/*
 * Turns the mission rows of the current pass mode and day into the list of tasks that the pass
 * shows, each with its target, progress, text and rewards. Both public builders run one loop,
 * which hands each row to a builder that branches on the row's kind. They differ only in how an
 * arena or co-op row picks its variant: by the mode's lock now, or by the kinds saved in
 * taskListStr. taskMode, taskIndex and taskDay must be set before either is called, and
 * taskListStr too before a rebuild.
 */
using FrameWork.Data;
using static FrameWork.Menus;
using Tip = FrameWork.RewardTipController.RewardTipInfo;

namespace FrameWork;

// The day's four tasks of the battle pass.
public sealed partial class CheckPassActivitySystem
{
    /// <summary>
    /// Matched against the rows' info and also saved in taskListStr, so a changed value would no
    /// longer match a day already saved.
    /// </summary>
    private const string StoryTask = "AnyChapterTask",
        ArenaTask = "PVPTask",
        CoopTask = "GVETask",
        AllTask = "CompleteAllTask";

    /// <summary>Builds the day's tasks; the arena and co-op ones are story tasks while their mode is shut.</summary>
    public void InitTask() => BuildTasks(null);

    /// <summary>Builds them again as the day began, though a mode opened since.</summary>
    public void RefTaskInfo() => BuildTasks(taskListStr.Split('|'));

    public int GetThreeTaskInfo() => checkPassTaskList.Count(task => task.taskType != AllTask && task.IsDone);

    public List<Tip> GetRewardList3(CheckPassMissionData row) => [RewardInfo(row.reward, ToLong(row.rewardNum))];

    public List<Tip> GetRewardList1(CheckPassMissionData row) =>
        [RewardInfo(Part(row.reward, '|', 1), ToLong(Part(row.rewardNum, '|', 1)))];

    public List<Tip> GetRewardList2(CheckPassMissionData row) =>
        [RewardInfo(Part(row.reward, '|', 0), ToLong(Part(row.rewardNum, '|', 0)))];

    /// <summary>
    /// Pairs names and amounts by position: "gold_diamond" with "100_5" gives gold 100, before the
    /// chapter multiplier, and diamond 5. A name or amount without a partner is dropped.
    /// </summary>
    public List<Tip> GetRewardList(CheckPassMissionData row)
    {
        var names = row.reward.Split('_');
        var amounts = row.rewardNum.Split('_');
        List<Tip> rewards = [];
        for (var i = 0; i < names.Length && i < amounts.Length; i++)
            rewards.Add(RewardInfo(names[i], ToLong(amounts[i])));
        if (HolidaySystem.Instance.IsInHoloday(HolidayType.Halloween_2022))
            rewards.Add(RewardInfo("Pumpkin", 1));
        return rewards;
    }

    /// <summary>
    /// Saved kinds are matched to rows by position, so row order must hold through the day. With
    /// "AnyChapterTask|AnyChapterTask|GVETask|CompleteAllTask", an arena row at index 1 stays a
    /// story task even if the arena has opened since. A position missing from the save falls back
    /// to the mode's lock.
    /// </summary>
    private void BuildTasks(string[]? dayKinds)
    {
        checkPassTaskList = [];
        var rows = Table<CheckPassMissionData>()
            .WhereList(mission => mission.missionMode == taskMode && mission.day == taskIndex);
        for (var i = 0; i < rows.Count; i++)
            checkPassTaskList.Add(Build(rows[i], i, dayKinds?.ElementAtOrDefault(i)));
    }

    private CheckPassTaskData Build(CheckPassMissionData row, int index, string? dayKind)
    {
        var task = new CheckPassTaskData(row, index);
        switch (row.info)
        {
            case StoryTask:
                task.targetNum = (int)ToLong(row.infoNum);
                task.taskDescribe = Text(row.describe, task.targetNum);
                task.completeNum = StoryOnTaskDay;
                task.rewardList = GetRewardList3(row);
                task.taskType = StoryTask;
                break;
            case ArenaTask:
                // PVPLock is true while the arena is shut, hence the negation; GVEUnLock below has
                // the opposite sense.
                Alternative(
                    task,
                    row,
                    dayKind is null ? !Profile.PVPLock() : dayKind == ArenaTask,
                    ArenaTask,
                    Profile.PVPCompleteInfo
                );
                break;
            case CoopTask:
                Alternative(
                    task,
                    row,
                    dayKind is null ? Profile.GVEUnLock() : dayKind == CoopTask,
                    CoopTask,
                    Profile.GVECompleteInfo
                );
                break;
            case AllTask:
                task.taskDescribe = Text(row.describe);
                // Counts only tasks already added to the list, so this row must come after the
                // three it sums up.
                task.completeNum = GetThreeTaskInfo();
                task.targetNum = AllTasksTarget;
                task.rewardList = GetRewardList(row);
                task.taskType = AllTask;
                break;
        }
        return task;
    }

    // A mode's task is a story task until the mode opens; the day keeps the choice it began with.
    private void Alternative(CheckPassTaskData task, CheckPassMissionData row, bool isOpen, string kind, string count)
    {
        // Picks the side of each two-part column: "3|5" gives a target of 3 for the story variant
        // and 5 for the open mode.
        var at = isOpen ? 1 : 0;
        task.targetNum = (int)ToLong(Part(row.infoNum, '|', at));
        task.taskDescribe = Text(Part(row.describe, '|', at), task.targetNum);
        task.completeNum = isOpen ? CountOnTaskDay(count) : StoryOnTaskDay;
        task.rewardList = isOpen ? GetRewardList1(row) : GetRewardList2(row);
        task.taskType = isOpen ? kind : StoryTask;
    }

    // A held day's tasks count that day's battles: with the clock put back, the day before's would pay the held day's
    // tasks again.
    private int CountOnTaskDay(string? count) => DailyCount.Parse(count).On(taskDay);

    private int StoryOnTaskDay => CountOnTaskDay(Profile.PVECompleteInfo);

    private static string Part(string text, char separator, int index) =>
        text.Split(separator).ElementAtOrDefault(index) ?? "";

    /// <summary>
    /// Missing, unreadable or overflowing text counts as 0 rather than throwing.
    /// </summary>
    private static long ToLong(string? text) => long.TryParse(text, out var value) ? value : 0;
}
