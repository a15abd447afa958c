/*
 * Tests the battle pass's rules on CheckPassActivitySystem itself, without its window: when a
 * period begins, what a claim takes, and how score, bought track and daily tasks outlive restarts
 * and moved clocks. A test either hands the pass a reply built by Reply, which fixes the period
 * exactly, or calls Ask and lets the server choose the period by the clock. Apart from the last
 * test, each first waits for the server's time, since the periods are worked out from the game's
 * present time.
 */
using FrameWork;
using Newtonsoft.Json.Linq;

namespace Windage.Game.Tests.Events;

public sealed class BattlePassTests
{
    private static CheckPassActivitySystem Pass => CheckPassActivitySystem.Instance;

    private static JObject Reply(DateTime start, int days = 30) =>
        new()
        {
            ["start"] = start.ToString("o"),
            ["end"] = start.AddDays(days).ToString("o"),
            ["task"] = 1,
            ["reward"] = 1,
        };

    /// <summary>
    /// Midnight UTC two days ago, which makes today the period's third day; a test below counts on
    /// taskIndex being 3.
    /// </summary>
    private static DateTime PeriodStart => TimeUtil.GetUtcTimeNow().Date.AddDays(-2);

    // Before the arena and co-op open, their tasks stand in as story tasks that count the same missions: each row
    // still reads as a task of its own, on every day of the set.
    [Fact]
    public void The_tasks_that_stand_in_for_shut_modes_never_read_as_the_story_task_again() =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 10, "the server's time");
            Pass.OnCPSuccess(Reply(PeriodStart));
            List<string> repeated = [];
            for (var day = 0; day < Pass.GetMaxDay(); day++)
            {
                // Moving the start back makes today each day of the set in turn, with the clock
                // left alone: a start 4 days ago makes it the fifth day.
                Pass.OnCPSuccess(Reply(TimeUtil.GetUtcTimeNow().Date.AddDays(-day)));
                var tasks = Pass.checkPassTaskList;
                Assert.Equal(3, tasks.Count(task => task.taskType == "AnyChapterTask"));
                // Collects the descriptions that more than one task of the same day shows, so a
                // failure names them.
                repeated.AddRange(
                    tasks.GroupBy(task => task.taskDescribe).Where(same => same.Count() > 1).Select(same => same.Key)
                );
            }
            Assert.Empty(repeated);
        });

    /// <summary>
    /// Exactly 600 seconds still counts as the same period and keeps the 150 points; one second
    /// more starts a new one at 0.
    /// </summary>
    [Theory]
    [InlineData(600, 150)]
    [InlineData(601, 0)]
    public void A_start_moved_past_ten_minutes_begins_a_new_period_and_resets_the_score(int moved, long kept) =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 10, "the server's time");
            Pass.OnCPSuccess(Reply(PeriodStart));
            Assert.True(Pass.IsInit);
            Assert.Equal(3, Pass.taskIndex);
            Assert.Equal(4, Pass.checkPassTaskList.Count);
            Pass.CheckPassScore!.GetObjDirect(150);
            Pass.OnCPSuccess(Reply(PeriodStart.AddSeconds(moved)));
            Assert.Equal(kept, Pass.CheckPassScore!.count);
        });

    [Fact]
    public void One_claim_takes_every_reached_level_and_a_bought_track_pays_its_levels_afterwards() =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 10, "the server's time");
            Pass.OnCPSuccess(Reply(PeriodStart));
            Assert.False(Pass.IsCanGetCheckPassReward());
            Pass.CheckPassScore!.GetObjDirect(250);
            Assert.True(Pass.IsCanGetCheckPassReward());
            // With 250 points the highest level reached is 200. One claim moves the free track's
            // mark there, and it pays no diamonds.
            var first = Pass.GetRewards();
            Assert.Equal(200, Pass.ordinaryReward);
            Assert.Equal(0, first.diamond);
            Assert.False(Pass.IsCanGetCheckPassReward());

            Pass.SetCheckPassVip(true);
            // The bought track has a mark of its own, still at 0, so this claim pays its levels up
            // to 200. It pays no gold, since the free track was already taken that far.
            var bought = Pass.GetRewards();
            Assert.Equal(200, Pass.highReward);
            Assert.True(bought.diamond > 0 && bought.pvpGold > 0);
            Assert.Equal(0, bought.gold);
            game.Restart(again =>
            {
                again.WaitUntil(() => NetTimeService.Instance.IsServerTime, 10, "the server's time");
                Pass.OnCPSuccess(Reply(PeriodStart));
                Assert.Equal((200, 200, 250L), (Pass.ordinaryReward, Pass.highReward, Pass.CheckPassScore!.count));
            });
        });

    // Each moves the clock by whole periods of thirty days and ends where it began.
    [Theory]
    [InlineData(-30, 30)]
    [InlineData(30, -30)]
    [InlineData(30, -30, 30, -30)]
    [InlineData(-60, 30, 60, -30)]
    public void A_bought_pass_and_what_each_period_earned_outlive_a_clock_moved_by_months(params int[] moves) =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 10, "the server's time");
            Ask(game);
            var first = Pass.checkPassActivityStartTime;
            Pass.CheckPassScore!.GetObjDirect(250);
            Pass.SetCheckPassVip(true);
            Pass.GetRewards();
            // The expected score of each period seen so far, by its start.
            Dictionary<DateTime, long> earned = new() { [first] = 250 };

            foreach (var days in moves)
            {
                // For the moves 30, -30, 30, -30 the score reads 0 and is raised to 40, then reads
                // 250, 40 and 250. For -30, 30 the first move would lead to an earlier period, so
                // the pass stays at the first with its 250.
                game.Clock.ShiftCalendar(TimeSpan.FromDays(days));
                Ask(game);
                var start = Pass.checkPassActivityStartTime;
                // An earlier period than the save's would pay its levels again.
                Assert.True(start >= first, $"The pass went back to {start} from {first}.");
                if (earned.TryGetValue(start, out var score))
                    Assert.Equal(score, Pass.CheckPassScore!.count);
                else
                {
                    // A period not seen before starts with no points and without the bought track.
                    // The 40 points added next let a later visit tell it from a new one.
                    Assert.Equal((0L, false), (Pass.CheckPassScore!.count, Pass.IsBuyCheckPassVIP));
                    Pass.CheckPassScore.GetObjDirect(40);
                    earned[start] = 40;
                }
            }
            Assert.Equal(first, Pass.checkPassActivityStartTime);
            Assert.Equal((true, 200, 200), (Pass.IsBuyCheckPassVIP, Pass.ordinaryReward, Pass.highReward));
            // Back in the first period, both marks are still at 200, so claiming again pays
            // nothing.
            var again = Pass.GetRewards();
            Assert.Equal((0L, 0L, 0L), (again.gold, again.diamond, again.pvpGold));
        });

    [Fact]
    public void A_days_tasks_once_taken_stay_taken_when_the_clock_goes_back_a_day_and_forward() =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 10, "the server's time");
            Ask(game);
            var day = Pass.taskIndex;
            Pass.SetCheckPassTaskState(0);
            // A day back, the pass keeps the later day and its taken task, and the step forward
            // returns to that same day. Only the further day below is a new one, whose first task
            // is free again.
            foreach (var days in (int[])[-1, 1])
            {
                game.Clock.ShiftCalendar(TimeSpan.FromDays(days));
                Ask(game);
                Assert.Equal((day, true), (Pass.taskIndex, Pass.taskList[0]));
            }
            game.Clock.ShiftCalendar(TimeSpan.FromDays(1));
            Ask(game);
            Assert.False(Pass.taskList[0]);
        });

    private static void Ask(GameDriver game)
    {
        // The reply does not come within the call; the second of steps lets it arrive before the
        // caller reads the pass.
        Pass.RequestCheckPassData();
        game.StepSeconds(1);
    }

    [Fact]
    public void An_uninitialised_pass_offers_nothing_and_a_refused_reply_changes_nothing() =>
        Scenario.Run(game =>
        {
            Assert.False(Pass.IsCanGetReward());
            // A reply with an error code, even one with an empty data object, and a text that is
            // not JSON must both leave the pass uninitialised.
            Pass.OnReply("{\"code\":\"500\",\"data\":{}}");
            Pass.OnReply("not json");
            game.TakeExceptions();
            Assert.False(Pass.IsInit);
        });
}
