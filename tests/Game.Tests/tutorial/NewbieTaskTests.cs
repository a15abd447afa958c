/*
 * Plays through the newbie task event in a running game: its opening after a mission, its days,
 * progress counts, claims, the grand prize and the window's rows. The tests reach the event
 * through PassToNewbieTasks and start its clock by opening its window, then advance the clock or
 * restart the game to see what opens and what was saved. A task's completion and its state are
 * separate: a locked task can already be completed, and shows as Completed once its day opens. The
 * grand prize is the first entry of newbieTasks and depends on all the others.
 */
using FrameWork;
using FrameWork.Chapter;
using FrameWork.Data;
using NewbieTask;
using State = NewbieTask.NewbieTaskBase.NewbieTaskState;

namespace Windage.Game.Tests;

public class NewbieTaskTests
{
    /// <summary>
    /// These are values of taskData.ID, not positions in the list. LoginTask + 3, which is 5, is
    /// the first row of the second day.
    /// </summary>
    private const int LoginTask = 2;
    private const int RedLightTask = 3;
    private const int HeadShotTask = 4;
    private const int EelTask = 7;
    private const int SecondKindTask = 9;
    private const int HarrierTask = 16;
    private const int ThreeKindsTask = 22;

    private static NewbieTaskController Tasks => NewbieTaskController.Instance;

    /// <summary>
    /// An id that no task has gives null here, and the test then breaks where the result is used.
    /// </summary>
    private static NewbieTaskBase Task(int id) => Tasks.newbieTasks.Find(task => task.taskData.ID == id)!;

    [Fact]
    public void The_tasks_open_after_their_mission_and_a_claim_pays_once_for_good() =>
        Scenario.Run(game =>
        {
            game.Open(WinName.SubpageUI);
            // The entry stays hidden until the mission that opens the event has been passed.
            Assert.False(game.IsShown("SubpageUI/NewbieTaskButton"));
            game.Click("btnReturn");
            game.WaitFor(WinName.MainUI);
            game.PassToNewbieTasks();
            game.Open(WinName.SubpageUI);
            Assert.True(game.IsShown("SubpageUI/NewbieTaskTip"), "A red dot invites the player before the start.");

            game.Click("SubpageUI/NewbieTaskButton");
            var window = game.WaitFor<NewbieTaskWindowUI>();
            Assert.Equal(0, window.currentSelectIndex);
            Assert.Equal("Play on day 1", window.taskItem1.taskNameText.Text);
            Assert.Equal("1/1", window.taskItem1.progressText.Text);
            Assert.True(Task(LoginTask).unlocked && game.IsShown("day1/TiShi_ICON") && !game.IsShown("day1/Image"));
            Assert.True(game.IsShown("day2/Image") && !game.IsShown("day2/TiShi_ICON"));
            // Until the prize is completed, its tip stands where the claim button would be.
            Assert.True(game.IsShown("completeTip") && !game.IsShown("prize/receiveBtn"));

            var energy = Player.player.energyValue.energyValue;
            game.Click("taskItem1/receiveBtn");
            game.WaitFor(WinName.RewardTipWindowUI);
            // The button has already claimed this task, and the prize is not completed, so neither
            // call may pay: energy rises by 5 in all, not 10, and the prize's weapon stays
            // unowned.
            Task(LoginTask).CollectTask();
            Tasks.newbieTasks[0].CollectTask();
            Assert.Equal(energy + 5, Player.player.energyValue.energyValue);
            Assert.False(
                CultivateSystem.Instance.weaponSystem.GetWeapon(Tasks.newbieTasks[0].taskData.rewardNum)!.IsOwned
            );
            Assert.Equal(State.Collected, Task(LoginTask).currentState);
            Assert.False(game.IsShown("day1/TiShi_ICON"));
            // Read before the restart, to show that the start is loaded again and not set anew.
            var start = Player.player.newbieTaskStartTime;

            game.Restart(again =>
            {
                Assert.Equal(
                    (energy + 5, start),
                    (Player.player.energyValue.energyValue, Player.player.newbieTaskStartTime)
                );
                again.OpenNewbieTasks();
                Assert.True(again.IsShown("taskItem1/received") && !again.IsShown("taskItem1/receiveBtn"));
                // Unlocking again must not turn a collected task back into one that can be
                // claimed.
                Task(LoginTask).UnlockTask();
                Task(LoginTask).CollectTask();
                Assert.Equal(State.Collected, Task(LoginTask).currentState);
                Assert.Equal(energy + 5, Player.player.energyValue.energyValue);
            });
        });

    [Fact]
    public void A_day_opens_each_whole_day_after_the_start_while_playing_and_while_away() =>
        Scenario.Run(game =>
        {
            game.PassToNewbieTasks();
            game.OpenNewbieTasks();
            game.CloseNewbieTasks();
            game.StepSeconds(4);
            Assert.False(Tasks.HaveNewUnlockTask);

            // 23.9 hours leave 0.1 hour, or 6 minutes, less the seconds already played, hence the
            // range from 5.5 to 6.
            game.AdvanceClock(TimeSpan.FromHours(23.9));
            game.StepSeconds(4);
            Assert.False(Tasks.newbieDayTasks[1].isUnlock);
            Assert.InRange(Task(LoginTask + 3).GetRemainUnlockTime().TotalMinutes, 5.5, 6);
            // 23.9 and 0.2 hours make 24.1, just past the first whole day and far short of the
            // second, so only day two opens.
            game.AdvanceClock(TimeSpan.FromHours(0.2));
            game.StepSeconds(1);
            Assert.True(Tasks.newbieDayTasks[1].isUnlock && Tasks.HaveNewUnlockTask);
            Assert.Equal(TimeSpan.Zero, Task(LoginTask + 3).GetRemainUnlockTime());
            // The login task needs no further act: it is completed as soon as its day opens during
            // play.
            Assert.Equal(State.Completed, Task(LoginTask + 3).currentState);
            Assert.False(Tasks.newbieDayTasks[2].isUnlock);

            // Opening the window marks the new day as seen, yet the first day remains the selected
            // one.
            game.OpenNewbieTasks();
            Assert.False(Tasks.HaveNewUnlockTask);
            Assert.Equal(0, game.WaitFor<NewbieTaskWindowUI>().currentSelectIndex);
            game.CloseNewbieTasks();

            // Ten days pass while the game is closed, so the days must be caught up at start-up,
            // not by a running timer.
            game.Restart(
                _ => Assert.True(Tasks.newbieDayTasks.TrueForAll(day => day.isUnlock) && Tasks.HaveNewUnlockTask),
                TimeSpan.FromDays(10)
            );
        });

    // Over a night of daylight saving in New York, a day opens at the start's local time of day by the game's one rule
    // for daily edges: an hour that the night shows twice opens at its first showing and stays open through the second
    // (started at 01:30 EDT, open at 01:10 EST next night); an hour that it skips opens as far past the jump as the start
    // was past the hour (started at 02:30 EST, twenty minutes still to go at 03:10 EDT).
    [Theory]
    [InlineData("2027-11-06 05:30", 24 + 40 / 60.0, 0)]
    [InlineData("2027-03-13 07:30", 23 + 40 / 60.0, 20)]
    public void A_day_opens_at_the_start_s_local_time_over_a_night_of_daylight_saving(
        string start,
        double hoursLater,
        double minutesLeft
    ) =>
        Scenario.Run(
            game =>
            {
                // Opening the window starts the event, so the start's local time is the scenario's
                // StartTime plus a few seconds.
                game.PassToNewbieTasks();
                game.OpenNewbieTasks();
                game.CloseNewbieTasks();
                game.StepSeconds(4);

                // The event starts a few seconds into the scenario, and a second is stepped after the jump: the range allows both.
                var then = DateTime.SpecifyKind(DateTime.Parse(start, Util.Culture), DateTimeKind.Utc);
                // Advances by the difference to a fixed moment, so the seconds spent on setup do
                // not add up. In the first case 05:30 UTC plus 24h 40m is 06:10 UTC, which is
                // 01:10 EST; in the second 07:30 UTC plus 23h 40m is 07:10 UTC, which is 03:10
                // EDT.
                game.AdvanceClock(then.AddHours(hoursLater) - TimerMgr.Instance.GetUtcNow());
                game.StepSeconds(1);
                Assert.Equal(minutesLeft == 0, Tasks.newbieDayTasks[1].isUnlock);
                // For 0 minutes the range is exactly zero, as an open day has nothing left to
                // wait; for 20 it runs from 19.9 to 21.5.
                Assert.InRange(
                    Task(LoginTask + 3).GetRemainUnlockTime().TotalMinutes,
                    Math.Max(0, minutesLeft - 0.1),
                    minutesLeft == 0 ? 0 : minutesLeft + 1.5
                );
            },
            new()
            {
                StartTime = new DateTimeOffset(DateTime.Parse(start, Util.Culture), TimeSpan.Zero),
                TimeZone = Zones.NewYork,
            }
        );

    [Fact]
    public void Tasks_count_what_the_player_does_even_before_their_day() =>
        Scenario.Run(game =>
        {
            // Passed before the event has opened, to show that earlier deeds count as well.
            game.Pass(100110);
            game.PassToNewbieTasks();
            // The deed is recorded while the lock holds: completed is true, but the state does not
            // move.
            Assert.Equal((State.Locked, true), (Task(RedLightTask).currentState, Task(RedLightTask).completed));
            var weapons = CultivateSystem.Instance.weaponSystem;
            weapons.GetWeapon(130102)!.GetObjDirect(maxWeapon: false);
            Assert.True(Task(HarrierTask).completed);
            Assert.Equal(1, Task(SecondKindTask).param1);

            game.OpenNewbieTasks();
            // Opening the window starts the first day, and a task completed beforehand goes
            // straight from Locked to Completed.
            Assert.Equal(State.Completed, Task(RedLightTask).currentState);
            EventCenter.Dispatch(ConstKey.Newbie_HeadShot);
            EventCenter.Dispatch(ConstKey.Newbie_HeadShot);
            game.Pass(200101);
            weapons.GetWeapon(220101)!.GetObjDirect(maxWeapon: false);
            weapons.GetWeapon(420101)!.GetObjDirect(maxWeapon: false);
            Assert.Equal(2, Task(ThreeKindsTask).param1);
            Assert.Equal((2, false), (Task(HeadShotTask).param1, Task(HeadShotTask).completed));
            Assert.True(Task(EelTask).completed && Task(SecondKindTask).completed);
            // Completing a task does not open its day early.
            Assert.Equal(State.Locked, Task(SecondKindTask).currentState);

            // Five days away open the days of these tasks, and the count of 2 shows that partial
            // progress is saved too.
            game.Restart(
                again =>
                {
                    Assert.Equal(State.Completed, Task(SecondKindTask).currentState);
                    Assert.Equal(State.Completed, Task(HarrierTask).currentState);
                    Assert.Equal(2, Task(HeadShotTask).param1);
                },
                TimeSpan.FromDays(5)
            );
        });

    [Fact]
    public void A_head_shot_counts_in_each_task_that_counts_them_in_one_write() =>
        Scenario.Run(game =>
        {
            game.PassToNewbieTasks();
            game.OpenNewbieTasks();
            var counting = Tasks.newbieTasks.FindAll(task => task is HeadShot);
            // Guards the test itself: with fewer than two such tasks, separate writes could not be
            // told from a single one.
            Assert.Equal(3, counting.Count);
            // Set after the window has opened, so that the setup's own writes do not use up the
            // one commit allowed. If each task committed for itself, only the first count would
            // survive the restart.
            DataMgr.Instance.PlayerConnection.RefuseCommitsAfter(1);
            EventCenter.Dispatch(ConstKey.Newbie_HeadShot);
            game.Restart(again =>
                Assert.Equal(
                    [1, 1, 1],
                    Tasks.newbieTasks.FindAll(task => task is HeadShot).ConvertAll(task => task.param1)
                )
            );
        });

    [Fact]
    public void The_grand_prize_waits_for_every_other_task_and_then_the_event_ends() =>
        Scenario.Run(game =>
        {
            game.PassToNewbieTasks();
            game.OpenNewbieTasks();
            game.CloseNewbieTasks();
            game.StepSeconds(4);
            // Half a day past the sixth whole day, well clear of a daily edge.
            game.AdvanceClock(TimeSpan.FromDays(6.5));
            game.StepSeconds(4);
            var prize = Tasks.newbieTasks[0];
            // Leaves out the prize at the front and one task at the end, so that the prize can be
            // seen still waiting for a single task.
            foreach (var task in Tasks.newbieTasks.Skip(1).SkipLast(1))
                task.UpdateParam(task.taskData.infoNum);
            Assert.Equal(State.Unlocked, prize.currentState);
            // This completes the last task, and the prize must follow at once, without a restart
            // or a reopened window.
            Tasks.newbieTasks[^1].UpdateParam(5);
            Assert.Equal(State.Completed, prize.currentState);

            game.OpenNewbieTasks();
            Assert.True(game.IsShown("prize/receiveBtn") && !game.IsShown("completeTip"));
            game.Click("prize/receiveBtn");
            var kestrel = CultivateSystem.Instance.weaponSystem.GetWeapon(prize.taskData.rewardNum)!;
            // The prize's weapon comes with every part at its highest level.
            Assert.True(kestrel.IsOwned && kestrel.partInfo.Values.All(part => part.level == part.GetMaxLevel()));
            // The loop also reaches the prize already claimed; with everything collected, the
            // event closes its entry.
            foreach (var task in Tasks.newbieTasks)
                task.CollectTask();
            Assert.False(Tasks.CanEnterNewbieTask());
            game.Restart(again =>
            {
                Assert.True(Tasks.ReceiveAllReward());
                again.Open(WinName.SubpageUI);
                Assert.False(again.IsShown("SubpageUI/NewbieTaskButton"));
            });
        });

    [Fact]
    public void A_row_shows_its_target_its_lock_and_its_advertisement_as_its_state_asks() =>
        Scenario.Run(game =>
        {
            GamePlay.Instance.tagName = "Tag2_1";
            game.PassToNewbieTasks();
            var window = game.OpenNewbieTasks();
            // Goes past the target of 5 on purpose: the row must show 5/5, not 9/5.
            Task(HeadShotTask).UpdateParam(9);
            window.RefreshView();
            Assert.Equal("5/5", window.taskItem3.progressText.Text);

            // A locked day can still be selected; its lock picture then gives way to the
            // selection, while day three keeps its own.
            game.Click("day2");
            Assert.Equal(1, window.currentSelectIndex);
            Assert.True(game.IsShown("day2/Selected") && !game.IsShown("day2/Image") && game.IsShown("day3/Image"));
            // A locked row puts its countdown and the advertisement in place of the task's name
            // and the go-to button.
            Assert.True(game.IsShown("taskItem1/lockText") && game.IsShown("taskItem1/adsBtn"));
            Assert.False(game.IsShown("taskItem1/taskNameText") || game.IsShown("taskItem1/goToBtn"));
            // A few seconds have run since the start, and seconds are dropped, so just under 24
            // hours reads as 23h 59m.
            Assert.Equal("Opens in 23h 59m ", window.taskItem1.lockText.Text);
            // Two units are shown, with a space after each: 30 hours give days and hours, 90
            // minutes give hours and minutes. Hours are padded to two digits, days are not.
            Assert.Equal(
                ("1d 06h ", "01h 30m "),
                (NewbieTaskItem.Countdown(TimeSpan.FromHours(30)), NewbieTaskItem.Countdown(TimeSpan.FromMinutes(90)))
            );

            // The advertisement completes the task but does not unlock it, and completion may come
            // some frames after the click, hence the wait.
            game.Click("taskItem1/adsBtn");
            game.WaitUntil(() => Task(LoginTask + 3).completed, 10);
            Assert.Equal(State.Locked, Task(LoginTask + 3).currentState);
            game.Click("day1");
            game.Click("taskItem2/goToBtn");
            game.WaitFor(WinName.LevelSelectUI);
            Assert.Equal(101, ChapterController.Instance.currentChapter.chapterID);
        });
}
