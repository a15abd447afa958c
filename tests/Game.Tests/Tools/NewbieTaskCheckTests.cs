/*
 * Checks the rules for the newcomers' task table by building whole tables in memory and reading
 * the complaints. Both tests start from the valid shape, one grand prize on day 0 followed by
 * three tasks for each of seven days, and then spoil one row or the row counts.
 */
using FrameWork.Data;
using Windage.Dev.Checks;

namespace Windage.Game.Tests;

/// <summary>
/// The lists passed after the tasks are the missions and weapons taken to exist, so no game data is
/// loaded.
/// </summary>
public class NewbieTaskCheckTests
{
    /// <summary>
    /// A null complaint marks the valid row. The base class's own name must be refused as a kind,
    /// just like a misspelt one.
    /// </summary>
    [Theory]
    [InlineData("PassMission", "100110", "gold", 500, null)]
    [InlineData("PassMision", "100110", "gold", 500, "no kind of task")]
    [InlineData("PassMission", "100999", "gold", 500, "no mission 100999")]
    [InlineData("OwnWeapon", "999", "diamond", 10, "no weapon 999")]
    [InlineData("HeadShot", "0", "medals", 10, "no reward")]
    [InlineData("HeadShot", "0", "weapon", 999, "names no weapon")]
    [InlineData("NewbieTaskBase", "0", "gold", 500, "no kind of task")]
    public void Each_task_names_a_kind_a_reward_and_what_it_asks_for(
        string kind,
        string parameter,
        string reward,
        int amount,
        string? complaint
    )
    {
        // The 21 daily rows give i / 3 + 1 = 1 for i from 0 to 2, and so on up to 7 for i from 18
        // to 20.
        List<NewbieTaskData> tasks =
        [
            Row(0, 1, "PassAllTask", "0", "weapon", 130103),
            .. Enumerable.Range(0, 21).Select(i => Row(i / 3 + 1, 2, "LoginDay", "1", "energy", 5)),
        ];
        // Index 5 holds i = 4, a task of day 2, so the replacement keeps that day at three tasks
        // and only its content can be at fault.
        tasks[5] = Row(2, 2, kind, parameter, reward, amount);

        var messages = NewbieTaskCheck.Problems(tasks, [100110], [130103]).Select(problem => problem.Message);

        // Single also proves that one wrong value does not set off a second complaint.
        if (complaint is null)
            Assert.Empty(messages);
        else
            Assert.Contains(complaint, Assert.Single(messages));
    }

    /// <summary>
    /// An ordinary day 1 task stands where the prize belongs, and 20 rows follow instead of 21: day
    /// 1 gets 3 + 1 = 4 tasks and day 7 only 2.
    /// </summary>
    [Fact]
    public void Every_day_needs_three_tasks_and_the_prize_comes_first()
    {
        List<NewbieTaskData> tasks =
        [
            Row(1, 2, "LoginDay", "1", "energy", 5),
            .. Enumerable.Range(0, 20).Select(i => Row(i / 3 + 1, 2, "LoginDay", "1", "energy", 5)),
        ];

        var messages = NewbieTaskCheck.Problems(tasks, [], [130103]).Select(problem => problem.Message).ToList();

        // With the count fixed at three and the day messages at 1 and 2, the prize's complaint has
        // to come first.
        Assert.Equal(3, messages.Count);
        Assert.Contains(messages, message => message.Contains("grand prize"));
        Assert.Contains("day 1 has 4 tasks", messages[1]);
        Assert.Contains("day 7 has 2 tasks", messages[2]);
    }

    /// <summary>
    /// The count asked for is fixed at 1, so these tests say nothing about how it is checked.
    /// </summary>
    private static NewbieTaskData Row(int day, int type, string kind, string parameter, string reward, int amount) =>
        new()
        {
            day = day,
            type = type,
            info = kind,
            infoNum = 1,
            infoNumParame = parameter,
            reward = reward,
            rewardNum = amount,
        };
}
