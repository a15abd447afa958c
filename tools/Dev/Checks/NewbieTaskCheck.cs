/*
 * Checks the seven-day task table against the mission and weapon tables and reports each mismatch
 * at its source line. Run loads the three tables and hands the tasks, with sets of known ids, to
 * Problems, which judges the table as a whole and then passes each row to Problem. The lines
 * dictionary ties a row object back to its place in the content, so Problems must yield the same
 * row objects it was given.
 */
using FrameWork;
using FrameWork.Data;
using NewbieTask;
using Windage.Packer.Tables;

namespace Windage.Dev.Checks;

/// <summary>The seven-day tasks name kinds, missions and weapons that exist, and give each day its three rows.</summary>
public sealed class NewbieTaskCheck : IContentCheck
{
    /// <summary>The window shows exactly this many tasks a day.</summary>
    public const int TasksADay = 3;

    private static readonly string[] Rewards = ["gold", "diamond", "pvpGold", "energy", "weapon"];

    public void Run(CheckContext check)
    {
        var sources = new SourceTables();
        var lines = new Dictionary<SqlData, SourceLine>();
        var problems = Problems(
            sources.RowsOf<NewbieTaskData>(lines),
            [.. sources.RowsOf<MissionData>(lines).Select(mission => mission.missionID)],
            [.. sources.RowsOf<WeaponData>(lines).Select(weapon => weapon.ID)]
        );
        // A null row marks a fault of a whole day, which has no single line, so the report names
        // the file instead.
        foreach (var (row, message) in problems)
            check.Report(row is null ? new SourceLine("content/Config/NewbieTaskData.csv") : lines[row], message);
    }

    /// <summary>
    /// Runs lazily: nothing is checked until the result is enumerated.
    /// </summary>
    public static IEnumerable<(NewbieTaskData? Row, string Message)> Problems(
        List<NewbieTaskData> tasks,
        HashSet<int> missions,
        HashSet<int> weapons
    )
    {
        // An empty table yields no problems, and tasks[0] below relies on this exit.
        if (tasks.Count == 0)
            yield break;
        if (tasks[0] is not { info: nameof(PassAllTask), type: not NewbieDayTask.DayTaskType })
            yield return (tasks[0], $"the first row is the grand prize: a {nameof(PassAllTask)} outside the days");
        // Days count from 1 to DayCount inclusive; with two day tasks on day 4, count is 2 and day
        // 4 is reported.
        for (var day = 1; day <= NewbieTaskController.DayCount; day++)
            if (
                tasks.Count(task => task.day == day && task.type == NewbieDayTask.DayTaskType)
                is not TasksADay
                    and var count
            )
                yield return (null, $"day {day} has {count} tasks of type 2, not {TasksADay}");
        foreach (var task in tasks)
            if (Problem(task, missions, weapons) is { } message)
                yield return (task, message);
    }

    /// <summary>
    /// Returns only the first fault found, or null for a sound row, so a row with several faults
    /// shows them one run at a time.
    /// </summary>
    private static string? Problem(NewbieTaskData task, HashSet<int> missions, HashSet<int> weapons)
    {
        if (!NewbieTaskController.KindNames.Contains(task.info))
            return $"'{task.info}' is no kind of task";
        if (task.infoNum <= 0)
            return "infoNum is the target, so it must be above 0";
        if (!Rewards.Contains(task.reward))
            return $"'{task.reward}' is no reward: {string.Join(", ", Rewards)}";
        // rewardNum is a weapon's ID when the reward is "weapon" and an amount otherwise: "gold"
        // with 0 fails, as does "weapon" with an ID missing from the set.
        if (task.reward == "weapon" ? !weapons.Contains(task.rewardNum) : task.rewardNum <= 0)
            return $"rewardNum {task.rewardNum} names no weapon or amount";
        var parameter = Util.ToInt(task.infoNumParame);
        // Only these two kinds have their parameter checked against a table; for the others it is
        // ignored.
        return task.info switch
        {
            nameof(PassMission) when !missions.Contains(parameter) => $"there is no mission {task.infoNumParame}",
            nameof(OwnWeapon) when !weapons.Contains(parameter) => $"there is no weapon {task.infoNumParame}",
            _ => null,
        };
    }
}
