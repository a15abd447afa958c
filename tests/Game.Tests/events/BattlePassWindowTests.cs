/*
 * Plays the battle pass through its window and the lobby's button: opening, the points' wording,
 * the ladder of rewards, claims, tasks and purchases. Most tests set up a period with
 * StartBattlePass, whose argument says how many days ago it began, raise the score with Reach,
 * open the window, and compare Pass and Wealth before and after a tap. Restarts within a test show
 * what the save kept. After a claim, Collect closes the reward windows, which would otherwise
 * stand over the next click.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Dev;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Events;

public sealed class BattlePassWindowTests
{
    private static CheckPassActivitySystem Pass => CheckPassActivitySystem.Instance;

    private static Player Profile => Player.player;

    /// <summary>
    /// The three currencies in one sum, so that the difference between two readings is what was
    /// paid in between, whichever track paid it.
    /// </summary>
    private static long Wealth() => Profile.gold.ownCount + Profile.diamond.ownCount + Profile.pvpGold.ownCount;

    /// <summary>
    /// GetObjDirect adds points, so the difference is passed: from 1 point, Reach(3) adds 2.
    /// </summary>
    private static void Reach(long score) => Pass.CheckPassScore!.GetObjDirect(score - Pass.CheckPassScore.count);

    /// <summary>
    /// Counts the tips that are active at this moment. Tests compare it before and after a tap, as
    /// other tips may be up already.
    /// </summary>
    private static int Toasts() => BlackFlyTipSpawner.Instance.Transform.Children.Count(tip => tip.Owner.ActiveSelf);

    /// <summary>
    /// One claim may open several reward windows one after another. Each turn waits a second for
    /// the next, and the method ends at the first turn that finds none, or after four.
    /// </summary>
    private static void Collect(GameDriver game)
    {
        for (var tip = 0; tip < 4; tip++)
        {
            game.StepSeconds(1);
            if (!game.IsOpen(WinName.RewardTipWindowUI))
                return;
            game.Click("RewardTipWindowUI/CollectButton");
        }
    }

    [Fact]
    public void The_lobby_takes_the_period_from_the_server_and_its_button_opens_the_pass() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.WaitUntil(() => Pass.IsInit, 15, "the server's period");
            var now = TimeUtil.GetUtcTimeNow();
            // The server's period lasts thirty days from a midnight and holds the present moment.
            Assert.Equal(TimeSpan.FromDays(30), Pass.checkPassActivityEndTime - Pass.checkPassActivityStartTime);
            Assert.Equal(TimeSpan.Zero, Pass.checkPassActivityStartTime.TimeOfDay);
            Assert.InRange(now, Pass.checkPassActivityStartTime, Pass.checkPassActivityEndTime);
            Assert.Equal(4, Pass.checkPassTaskList.Count);
            Assert.NotEmpty(Pass.checkPassRewardList);
            game.Click("MainUI/checkPassBtn");
            game.WaitFor(WinName.CheckPassActivityWin);

            // A period that the save holds is kept when the server answers again, with what it earned.
            game.StartBattlePass(2);
            Reach(150);
            var start = Pass.checkPassActivityStartTime;
            Pass.RequestCheckPassData();
            game.StepSeconds(2);
            Assert.Equal((start, 150L), (Pass.checkPassActivityStartTime, Pass.CheckPassScore!.count));
        });

    [Fact]
    public void Without_the_server_the_pass_button_says_so_and_opens_nothing() =>
        Scenario.Run(
            game =>
            {
                game.WaitFor(WinName.MainUI);
                // Nothing listens at the address: the lobby says so first.
                game.WaitFor(WinName.GeneralTipWindowUI);
                game.Click("GeneralTipWindowUI/OKButton");
                // Gives the pass ample time to have taken a period, so that a false IsInit means
                // there was none to take.
                game.StepSeconds(8);
                Assert.False(Pass.IsInit);
                // Counted right before the click, so that tips the lobby showed earlier do not
                // pass for the button's answer.
                var toasts = Toasts();
                game.Click("MainUI/checkPassBtn");
                game.StepSeconds(0.5f);
                Assert.False(game.IsOpen(WinName.CheckPassActivityWin));
                Assert.True(Toasts() > toasts);
            },
            new() { Settings = { ["Server:Address"] = LoopbackServer.DeadAddress() } }
        );

    [Fact]
    public void The_points_are_counted_in_the_form_their_figure_asks_and_follow_a_change_of_language() =>
        Scenario.Run(
            game =>
            {
                game.StartBattlePass(2);
                var window = game.OpenBattlePass();
                // Read from the window and not written as a number, so that the test does not
                // depend on the configured levels.
                var next = window.GetSpecialReward()!.CheckPassScore;
                // Joins the three places that show points, each with its figure and its unit as
                // separate texts. A lead that a language leaves empty shows as two spaces after
                // the bar, which the Turkish and Japanese checks expect.
                string Shown() =>
                    $"{game.TextOf("bar/points/scoreText")} {game.TextOf("bar/points/scoreUnit")} | "
                    + $"{game.TextOf("reach/spLead")} {game.TextOf("reach/spText")} {game.TextOf("reach/spUnit")} | "
                    + $"{window.scoreText1.Text} {window.scoreUnit1.Text}";

                // Russian has three forms, and each is met here: 0 очков, 1 очко and 3 очка.
                Assert.Equal($"0 очков | За {next} очков | 0 очков", Shown());
                Reach(1);
                game.StepSeconds(2);
                Assert.StartsWith("1 очко |", Shown());
                Assert.EndsWith("| 1 очко", Shown());
                Reach(3);
                game.StepSeconds(2);
                Assert.EndsWith("| 3 очка", Shown());

                LanguageController.Instance.ChangeLanguage("English");
                // No step runs between the change of language and this check, so the open window
                // has to change its texts at once.
                Assert.Equal($"3 points | At {next} points | 3 points", Shown());
                // The figure stands where each language's sentence puts it.
                LanguageController.Instance.ChangeLanguage("Turkish");
                Assert.Contains($"|  {next} puanda |", Shown());
                LanguageController.Instance.ChangeLanguage("Japanese");
                Assert.Contains($"|  {next} ポイント到達で |", Shown());
            },
            new() { Language = "Russian" }
        );

    /// <summary>
    /// The first number is the score of the last level taken, the second the ladder's offset. At
    /// 150 the ladder still opens at its start, and 1150 and 1500 open it at the same place.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(150, 0)]
    [InlineData(1150, -2450)]
    [InlineData(1500, -2450)]
    public void The_ladder_opens_scrolled_to_the_last_level_taken(int taken, float x) =>
        Scenario.Run(game =>
        {
            game.StartBattlePass(2);
            var window = game.OpenBattlePass();
            // The mark is set directly, without a claim, and before the tap on the reward button,
            // after which the ladder's place is read.
            Pass.ordinaryReward = taken;
            window.OnClickRewardBtn();
            Assert.Equal(x, window.Content.Rect().AnchoredPosition.X);
        });

    [Fact]
    public void A_bought_reward_tapped_before_the_track_is_bought_says_so_and_a_free_one_takes_both_tracks_after() =>
        Scenario.Run(game =>
        {
            game.StartBattlePass(2);
            Reach(250);
            var window = game.OpenBattlePass();
            window.OnClickRewardBtn();
            game.Step();
            var first = window.rewardList[0];
            Assert.Equal(RewardState.Lock, first.item2.rewardState2);
            var before = (Wealth(), Toasts());
            first.item2.OnItemClick();
            // The tap on the locked reward pays nothing and shows exactly one more tip.
            Assert.Equal((before.Item1, before.Item2 + 1), (Wealth(), Toasts()));
            Assert.Equal(0, Pass.ordinaryReward);

            // The purchase of another product must not open the track; only the window's own sku
            // does.
            window.OnBuySuccess("another.product");
            Assert.False(Pass.IsBuyCheckPassVIP);
            window.OnBuySuccess(window.purchaseItem!.sku);
            Assert.True(Pass.IsBuyCheckPassVIP);
            game.WaitFor(WinName.VIPComfirm);
            UIController.Instance.CloseWin(WinName.VIPComfirm);
            game.WaitForClosed(WinName.VIPComfirm);

            // Looked up again after the purchase, as the cell's state must now allow a claim.
            var cell = window.rewardList[0].item1;
            Assert.Equal(RewardState.CanReceive, cell.rewardState);
            // One tap on the first level's free reward takes both tracks and every level reached:
            // at 250 points both marks go to 200.
            cell.OnItemClick();
            Collect(game);
            Assert.Equal((200, 200), (Pass.ordinaryReward, Pass.highReward));
            // The two levels reached, at 100 and 200 points. A level's whole pay is its base
            // number times the chapter multiplier plus its two extra numbers.
            var levels = Pass.checkPassRewardList.Take(2).ToList();
            Assert.Equal(
                levels.Sum(level =>
                    level.basalNum * CheckPassActivitySystem.ChapterMultiplier + level.extraNum + level.extra2Num
                ),
                Wealth() - before.Item1
            );
            // The tap was on the first level, yet the second level's last reward counts as
            // received too.
            Assert.Equal(RewardState.Received, window.rewardList[1].item3.rewardState2);
            Assert.False(window.getRewardBtn.IsInteractable);
        });

    [Fact]
    public void Only_a_reward_that_a_tap_takes_glows_on_the_ladder_after_a_restart() =>
        Scenario.Run(game =>
        {
            game.StartBattlePass(2);
            Pass.SetCheckPassVip(true);
            Reach(250);
            game.Restart(again =>
            {
                again.StartBattlePass(2);
                var window = again.OpenBattlePass();
                window.OnClickRewardBtn();
                again.Step();
                // Makes sure that the ladder also holds bought rewards still out of reach;
                // otherwise the loop below might have no such cell that must stay dark.
                Assert.Contains(window.rewardList, level => level.item2.rewardState2 == RewardState.NotReceive);
                foreach (var level in window.rewardList)
                foreach (var cell in (CheckRewardItemCell[])[level.item1, level.item2, level.item3])
                {
                    // The free cell keeps its state in rewardState, and both bought cells keep
                    // theirs in rewardState2.
                    var state = cell.ItemIndex == CheckRewardItemCell.Ordinary ? cell.rewardState : cell.rewardState2;
                    // The second bought reward leaves its glow to the first, as a tap on either takes both.
                    var glows = state == RewardState.CanReceive && cell.ItemIndex != CheckRewardItemCell.SecondExtra;
                    Assert.True(
                        glows == cell.getEffect.IsActive,
                        $"{level.data!.CheckPassScore} {cell.ItemIndex} {state}"
                    );
                }
            });
        });

    /// <summary>
    /// The number of commits let through before the rest are refused, so that the claim is cut off
    /// at different points.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_kill_in_the_claim_of_every_level_pays_each_level_whole_or_leaves_it_to_take(int commits) =>
        Scenario.Run(game =>
        {
            game.StartBattlePass(2);
            Pass.SetCheckPassVip(true);
            Reach(320);
            var window = game.OpenBattlePass();
            var before = Wealth();
            // Set only after the track, the score and the window are ready, so that their own
            // commits are not counted.
            DataMgr.Instance.PlayerConnection.RefuseCommitsAfter(commits);
            try
            {
                window.OnClickGetRewardBtn();
            }
            catch (Exception)
            {
                // The game died in the middle of the claim.
            }
            game.TakeExceptions();
            game.Restart(again =>
            {
                again.StartBattlePass(2);
                // The expected pay is worked out from the mark that the save holds after the
                // restart: each level up to it has to be paid in full, and none above it.
                var taken = Pass.checkPassRewardList.Where(level => level.CheckPassScore <= Pass.ordinaryReward);
                var owed = taken.Sum(level =>
                    level.basalNum * CheckPassActivitySystem.ChapterMultiplier + level.extraNum + level.extra2Num
                );
                Assert.Equal(Pass.ordinaryReward, Pass.highReward);
                Assert.Equal(owed, Wealth() - before);
                // Levels may be left to take only if none was taken. A save with the mark at 100
                // and further levels still owed would fail here, so the claim counts as a whole or
                // not at all.
                Assert.Equal(Pass.ordinaryReward == 0, Pass.IsCanGetCheckPassReward());
            });
        });

    [Fact]
    public void A_finished_task_pays_its_points_once_and_the_fourth_waits_grey_for_the_other_three() =>
        Scenario.Run(game =>
        {
            game.StartBattlePass(0);
            var window = game.OpenBattlePass();
            var rows = window.taskContent.Children.Select(row => row.Owner.Get<CheckPassTask>()!).ToList();
            // The fourth task asks for the other three, so at the start its button is off and its
            // red point hidden.
            var all = rows.Single(row => row.taskType == "CompleteAllTask");
            Assert.False(all.GetRewardBtn.IsInteractable);
            Assert.False(all.getRewardRedPoint.ActiveSelf);

            // Finished missions are counted directly on the profile, without playing them.
            for (var mission = 0; mission < 3; mission++)
                Profile.SetThisDayFinishNum(Profile.PVECompleteInfo, nameof(Player.PVECompleteInfo));
            UIController.Instance.CloseWin(WinName.CheckPassActivityWin);
            game.WaitForClosed(WinName.CheckPassActivityWin);
            // The window is opened anew to show the new counts, and the rows are looked up again
            // since the ones found before belong to the closed window.
            window = game.OpenBattlePass();
            var story = window
                .taskContent.Children.Select(row => row.Owner.Get<CheckPassTask>()!)
                .First(row => row.taskType == "AnyChapterTask");
            Assert.True(story.getRewardBtnObj.ActiveSelf && story.GetRewardBtn.IsInteractable);
            var points = Pass.CheckPassScore!.count;
            story.OnClickGetReward();
            // The second claim of the same task must add nothing: the score grows by one reward,
            // not two.
            story.OnClickGetReward();
            Collect(game);
            Assert.Equal(points + story.rewardList[0].count, Pass.CheckPassScore.count);
            Assert.True(story.completeBtnObj.ActiveSelf);
            game.Restart(again =>
            {
                again.StartBattlePass(0);
                Assert.True(Pass.taskList[story.taskIndex]);
                Assert.Equal(points + story.rewardList[0].count, Pass.CheckPassScore!.count);
            });
        });

    /// <summary>
    /// The pass's window left open over its period's end, and its track bought in the first second of the next, or
    /// in a purchase's dialog that outlasts the end: the purchase is the new period's, which the window then shows, and
    /// the lobby's next request and a new start keep it bought.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 2)]
    public void A_track_bought_as_its_period_ends_is_the_new_periods(int clickedAfterEnd, int dialogSeconds) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.WaitUntil(() => Pass.IsInit, 15, "the server's period");
            var ended = Pass.checkPassActivityEndTime;
            // Stops three seconds before the end, so that the window opens while the old period
            // still runs.
            game.AdvanceClock(ended - TimeUtil.GetUtcTimeNow() - TimeSpan.FromSeconds(3));
            game.Click("MainUI/checkPassBtn");
            var window = game.WaitFor<CheckPassActivityWin>();
            // The distance is worked out anew because opening the window took time. With 1 the
            // click comes a second after the end. With -1 it comes a second before, and the
            // dialog's two seconds carry the purchase past the end.
            game.AdvanceClock(ended.AddSeconds(clickedAfterEnd) - TimeUtil.GetUtcTimeNow());
            game.Click("checkPassRewardButton");
            game.Click("buyHighBtn");
            game.WaitUntil(() => game.IsShown("buyBtn"), 5, "the purchase's dialog");
            game.AdvanceClock(TimeSpan.FromSeconds(dialogSeconds));
            game.Click("buyBtn");
            game.StepSeconds(1);
            // The lobby asks again.
            Pass.RequestCheckPassData();
            game.WaitUntil(() => Pass.checkPassActivityStartTime >= ended, 15, "the new period");
            game.StepSeconds(1);
            Assert.True(Pass.IsBuyCheckPassVIP);
            // This is the window that was opened in the old period. It must show the new period's
            // bought track without being opened again.
            Assert.False(window.buyHighBtn.Owner.ActiveSelf);
            Assert.False(window.highCheckLock.ActiveSelf);
            game.Restart(again =>
            {
                again.WaitUntil(() => Pass.IsInit, 15, "the server's period again");
                Assert.True(Pass.IsBuyCheckPassVIP && Pass.checkPassActivityStartTime >= ended);
            });
        });

    /// <summary>
    /// Ten story missions on a day take its tasks; the next day's tasks start over at midnight. With the clock put back
    /// to the day before, the pass keeps the later day that the save holds, and its tasks count that day's missions:
    /// nothing is paid again, however often the clock goes back and forward.
    /// </summary>
    [Fact]
    public void A_days_tasks_pay_once_with_the_clock_put_back_and_forward_again() =>
        Scenario.Run(
            game =>
            {
                game.StartBattlePass(2);
                // Counts ten story missions for this day only; the following day starts with none.
                for (var mission = 0; mission < 10; mission++)
                    Profile.SetThisDayFinishNum(Profile.PVECompleteInfo, nameof(Player.PVECompleteInfo));
                var first = ClaimTasks(game, 2);
                // If the first claim paid nothing, the zeros expected below would prove nothing.
                Assert.True(first > 0, "the day's tasks paid nothing");

                var paid = new List<long>();
                // From noon, 12 hours forward pass midnight into the next day, and 12 hours back
                // return to the day whose tasks were taken. Forward the clock runs on; back only
                // the calendar is shifted.
                foreach (var move in (double[])[12, -12, 12, -12])
                {
                    if (move > 0)
                        game.AdvanceClock(TimeSpan.FromHours(move));
                    else
                        game.Clock.ShiftCalendar(TimeSpan.FromHours(move));
                    // After midnight the hour is below 12 and the period began 3 days ago, at noon
                    // 2 days ago: both give the same start, 2 November for this test's date, so
                    // the period stays the same throughout.
                    paid.Add(ClaimTasks(game, TimeUtil.GetUtcTimeNow().Hour < 12 ? 3 : 2));
                }
                Assert.Equal([0, 0, 0, 0], paid);
            },
            new() { StartTime = new(2026, 11, 4, 12, 0, 0, TimeSpan.Zero) }
        );

    // The pass as the lobby shows it on that day, every task that the window lets be claimed claimed at its button.
    private static long ClaimTasks(GameDriver game, int daysIn)
    {
        // Returns the points gained. Rows whose button is hidden or off are passed over, so 0
        // means that nothing could be claimed or that the claims added no points.
        game.StartBattlePass(daysIn);
        var before = Pass.CheckPassScore!.count;
        var window = game.OpenBattlePass();
        foreach (var row in window.taskContent.Children.Select(row => row.Owner.Get<CheckPassTask>()!))
            if (row.getRewardBtnObj.ActiveSelf && row.GetRewardBtn.IsInteractable)
            {
                // The row's name in the path picks that row's own button, as the rows' buttons
                // share one name.
                game.Click($"taskContent/{row.Owner.Name}/GetRewardBtn");
                // The reward windows are closed before the next row is clicked.
                Collect(game);
            }
        UIController.Instance.CloseWin(WinName.CheckPassActivityWin);
        game.WaitForClosed(WinName.CheckPassActivityWin);
        return Pass.CheckPassScore!.count - before;
    }
}
