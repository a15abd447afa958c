/*
 * Walks one Walk object through 366 game days and checks that every claim of a reward pays what it
 * owes, once. Each day runs Play and then Claims, which goes through the sign-in, the battle pass
 * and the chests in that order. A claim picked for a kill returns a Kill, whose check closes over
 * the balances read before the claim; From then restarts the game, runs that check and carries on
 * with the same day. The walk's counters and fault list outlive the restarts, while the game's own
 * state is read afresh through its singletons. Faults are collected on the way and asserted at the
 * end.
 */
using FrameWork;
using FrameWork.Data;
using Newtonsoft.Json.Linq;
using Windage.Dev;

namespace Windage.Game.Tests.Events;

/// <summary>
/// A year of the game's own clock, a day at a time: each day the player plays a mission and the day's arena and co-op
/// battles, signs in, takes the battle pass's tasks and levels (buying each period's track a few days in), and opens the
/// story chests that the missions earn. Each kind of claim is cut short by a kill before its writes reach the file and
/// again after the first does; a new game on the same files must find the claim whole or not begun, and claims again.
/// </summary>
[RunsLong]
public sealed class RewardYearTests
{
    private const int Days = 366;
    private const int DailyMission = 100101;
    private const int ArenaBattles = 3,
        CoopBattles = 2;
    /// <summary>
    /// The first mission count that divides by five earns a chest, so 366 missions earn 366 / 5 =
    /// 73. Periods start on days 0, 30 and so on up to 360, which makes twelve full ones and a last
    /// one of six days.
    /// </summary>
    private const int PeriodDays = 30,
        TrackBoughtOnDay = 5,
        MissionsPerChest = 5;

    /// <summary>
    /// Starting on 29 December takes the walk over a change of year within its first days.
    /// </summary>
    private static DriverOptions TurnOfTheYear =>
        new() { StartTime = new DateTimeOffset(2026, 12, 29, 10, 0, 0, TimeSpan.Zero) };

    /// <summary>
    /// These look the singleton up at each use instead of keeping it, so a check made before a
    /// restart reads the new game's state when it runs after it.
    /// </summary>
    private static Player Profile => Player.player;
    private static CheckPassActivitySystem Pass => CheckPassActivitySystem.Instance;
    private static SignMgr Sign => SignMgr.Instance;
    private static ChestSystem Chests => ChestSystem.Instance;

    // Energy is left out: it comes back by itself as the clock goes on.
    private static long Wealth() => Profile.gold.ownCount + Profile.diamond.ownCount + Profile.pvpGold.ownCount;

    [Fact]
    public void A_year_signs_in_daily_takes_every_pass_reward_and_opens_every_chest_once_through_kills() =>
        Scenario.Run(
            game =>
            {
                game.PassChapter(1);
                game.PassChapter(2);
                // The first day is tomorrow because From moves the clock on by a day before it
                // plays day 0.
                var walk = new Walk(TimeUtil.GetUtcTimeNow().Date.AddDays(1));
                walk.From(game, 0);

                Assert.Empty(walk.Faults);
                // A day is counted only when it is both signed and paid in full, so this total
                // also shows that a day left unsigned by a kill was claimed afterwards.
                Assert.Equal(Days, walk.Signed);
                Assert.Equal(Days / MissionsPerChest, walk.ChestsEarned);
                // The last few chests may still lie in their slots when the year ends; the next
                // assertion accounts for each of them exactly.
                Assert.True(walk.ChestsOpened >= walk.ChestsEarned - 4, $"{walk.ChestsOpened} chests opened");
                Assert.Equal(walk.ChestsEarned, walk.ChestsOpened + Profile.currentPVEChestCount);
                // A period is judged when the next one starts, so at most twelve can count: the
                // one begun on day 360 is never judged.
                Assert.True(walk.PeriodsCompleted >= 11, $"only {walk.PeriodsCompleted} periods had every level");
                Assert.True(walk.TasksTaken >= Days * 2, $"only {walk.TasksTaken} tasks taken");
                // Four kinds of claim, sign, task, levels and chest, at two moments each.
                Assert.Equal(8, walk.Kills);
            },
            TurnOfTheYear
        );

    /// <summary>What the walk has seen so far; it goes on across the restarts that follow kills.</summary>
    private sealed class Walk(DateTime firstDay)
    {
        public List<string> Faults { get; } = [];
        public int Kills { get; private set; }
        public int Signed { get; private set; }
        public int ChestsEarned { get; private set; }
        public int ChestsOpened { get; private set; }
        public int TasksTaken { get; private set; }
        public int PeriodsCompleted { get; private set; }

        // The claims that a kill cuts short, one at each moment of the claim.
        private readonly HashSet<string> _killed = [];
        /// <summary>
        /// The start of the period last applied; MinValue means none yet, so the first call of
        /// ApplyPeriod has no earlier period to judge.
        /// </summary>
        private DateTime _period = DateTime.MinValue;

        /// <summary>
        /// Goes on from the given day to the last. With played set, that day's clock step and
        /// battles are left out, because they happened before the kill; the loop clears the flag
        /// for the days after it.
        /// </summary>
        public void From(GameDriver game, int day, bool played = false)
        {
            for (; day < Days; day++, played = false)
            {
                if (!played)
                {
                    game.AdvanceClock(TimeSpan.FromDays(1));
                    Play(game);
                }
                if (Claims(game, day) is { } kill)
                {
                    Kills++;
                    game.TakeExceptions();
                    // A copy for the closure, so that the restarted game gets the day of the kill.
                    var today = day;
                    game.Restart(again =>
                    {
                        // The new game needs the period before the check, which reads the pass's
                        // tasks and levels. The start is the same as before the kill, so no period
                        // is counted as completed here.
                        ApplyPeriod(day: today);
                        kill.Check(this);
                        // The rest of the year runs inside the restarted game, on the same day
                        // again: a claim that proved not begun is made now, and one that proved
                        // whole is passed over.
                        From(again, today, played: true);
                    });
                    // The nested call has already walked to the end, so going on here would play
                    // the days twice.
                    return;
                }
            }
        }

        // The mission and the battles of the day, counted as their ends count them.
        private void Play(GameDriver game)
        {
            game.Pass(DailyMission);
            Profile.SetThisDayFinishNum(Profile.PVECompleteInfo, nameof(Player.PVECompleteInfo));
            for (var battle = 0; battle < ArenaBattles; battle++)
                Profile.SetThisDayFinishNum(Profile.PVPCompleteInfo, nameof(Player.PVPCompleteInfo));
            for (var battle = 0; battle < CoopBattles; battle++)
                Profile.SetThisDayFinishNum(Profile.GVECompleteInfo, nameof(Player.GVECompleteInfo));
            Profile.SetPVEChestCumMissionNum(1);
            Profile.SetTotalPVEChestCount(1);
            // Counted from the profile's running total, which survives a restart, and not from the
            // day's number.
            if (Profile.totalPVEChestCount % MissionsPerChest == 0)
                ChestsEarned++;
            Chests.RefreshPVEChest();
        }

        /// <summary>
        /// The first kill ends the day's claims, since ?? leaves the later ones uncalled; they get
        /// their turn when the day is resumed after the restart.
        /// </summary>
        private Kill? Claims(GameDriver game, int day) => SignIn(game) ?? BattlePass(game, day) ?? OpenChests(game);

        // ----- The sign-in -----

        private Kill? SignIn(GameDriver game)
        {
            // True when the day is resumed after a kill that left the sign-in whole, which Settle
            // has then counted already.
            if (Sign.isSignToday)
                return null;
            game.Open(WinName.SignInPopUI);
            var window = game.WaitFor<SignInPopUI>();
            // Read before the claim and kept by the closure below, so the restarted game's balance
            // is compared with the one from before the kill.
            var before = Wealth();
            var reward = Sign.GetTodayReward()!.rewardnum;
            if (KillNow("sign") is { } moment)
            {
                Die(moment, window.OnGetReward);
                return new Kill("sign", moment, () => Settle(Sign.isSignToday, Wealth() - before, reward));
            }
            window.OnGetReward();
            // The second call must do nothing. If it paid again, Settle would see twice the reward
            // and record a fault.
            window.OnGetReward();
            Settle(Sign.isSignToday, Wealth() - before, reward);
            Collect(game);
            UIController.Instance.CloseWin(WinName.SignInPopUI);
            game.WaitForClosed(WinName.SignInPopUI);
            return null;
        }

        /// <summary>
        /// Accepts two outcomes: signed with the exact reward, which counts, or unsigned with
        /// nothing paid, which counts nothing and leaves the day to be claimed again. Signed
        /// without pay, pay without the sign, or a wrong amount is a fault.
        /// </summary>
        private void Settle(bool signed, long paid, long reward)
        {
            if (signed && paid == reward)
                Signed++;
            else if (signed || paid != 0)
                Fault($"the sign-in paid {paid} of {reward}, and the day is {(signed ? "" : "not ")}signed");
        }

        // ----- The battle pass -----

        private Kill? BattlePass(GameDriver game, int day)
        {
            ApplyPeriod(day);
            var window = game.OpenBattlePass();
            // Tasks go first because their points raise the level reached, and the track before
            // the levels so that one claim can take both rows. A kill leaves the window open, as
            // the game is about to be restarted.
            var kill = Tasks(game, window) ?? BuyTrack(game, window, day) ?? Levels(game, window);
            if (kill is null)
                CloseAll(game);
            return kill;
        }

        // The server's period of this day: a new one every thirty days from the walk's first.
        private void ApplyPeriod(int day)
        {
            // Integer division rounds down to the period's first day: day 65 gives 65 / 30 * 30 =
            // 60.
            var start = firstDay.AddDays(day / PeriodDays * PeriodDays);
            if (start != _period && _period != DateTime.MinValue)
            {
                // The ending period is read before the new one is handed to the pass below, while
                // the pass may still hold its levels.
                var (ordinary, high) = LevelsTaken(_period);
                if (ordinary == MaxLevel && high == MaxLevel)
                    PeriodsCompleted++;
                else
                    Fault($"the period of {_period:yyyy-MM-dd} ended at {ordinary}/{high}");
            }
            _period = start;
            Pass.OnCPSuccess(
                new JObject
                {
                    ["start"] = start.ToString("o"),
                    ["end"] = start.AddDays(PeriodDays).ToString("o"),
                    ["task"] = 1,
                    ["reward"] = 1,
                }
            );
        }

        /// <summary>
        /// Levels are numbered by CheckPassScore, so the highest number in the list is what both
        /// rows must reach.
        /// </summary>
        private static int MaxLevel => Pass.checkPassRewardList.Max(level => level.CheckPassScore);

        // The levels taken in a period, which the pass has left for the server's next one once its end ran out.
        private static (int Ordinary, int High) LevelsTaken(DateTime period) =>
            Math.Abs((Pass.checkPassActivityStartTime - period).TotalSeconds) < 1
                ? (Pass.ordinaryReward, Pass.highReward)
            : DataMgr
                .Instance.GetSqlService<PassPeriodData>()
                .Where(left => Math.Abs((left.startTime - period).TotalSeconds) < 1)
                is { } left
                ? (left.ordinaryReward, left.highReward)
            : (0, 0);

        private Kill? Tasks(GameDriver game, CheckPassActivityWin window)
        {
            foreach (var child in window.taskContent.Children)
            {
                var task = child.Owner.Get<CheckPassTask>()!;
                // Passes over hidden rows, tasks already taken and those short of their target, so
                // a resumed day comes only to what is still owed.
                if (!child.Owner.IsActive || task.isComplete || task.completeNum < task.targetNum)
                    continue;
                // The task's window does not outlive a kill, so the check finds the task again by
                // its index in the saved list.
                var index = task.taskIndex;
                var (points, wealth) = (Pass.CheckPassScore!.count, Wealth());
                // Worked out before the claim, while the row still shows the rewards that are to
                // be paid.
                var (owedPoints, owedWealth) = Owed(task);
                void Check()
                {
                    // An index past the end of the list reads as not taken.
                    var taken = Pass.taskList.ElementAtOrDefault(index);
                    var paid = (Pass.CheckPassScore!.count - points, Wealth() - wealth);
                    // Points and wealth are compared as a pair, so a kill that let only one of
                    // them through is a fault, even when the task is marked as taken.
                    if (taken && paid == (owedPoints, owedWealth))
                        TasksTaken++;
                    else if (taken || paid != (0, 0))
                        Fault($"a task paid {paid} of {(owedPoints, owedWealth)} and is {(taken ? "" : "not ")}taken");
                }
                if (KillNow("task") is { } moment)
                {
                    Die(moment, task.OnClickGetReward);
                    return new Kill("task", moment, Check);
                }
                task.OnClickGetReward();
                task.OnClickGetReward();
                Check();
                Collect(game);
            }
            return null;
        }

        /// <summary>
        /// Splits a task's rewards into pass points and the currencies that Wealth adds up.
        /// Pumpkins go into neither sum, because Wealth would not show them and the comparison
        /// would fail.
        /// </summary>
        private static (long Points, long Wealth) Owed(CheckPassTask task)
        {
            var (points, wealth) = (0L, 0L);
            foreach (var reward in task.rewardList)
                if (reward.type == RewardTipController.RewardType.CheckPassScore)
                    points += reward.count;
                else if (reward.type != RewardTipController.RewardType.Pumpkin)
                    wealth += reward.count;
            return (points, wealth);
        }

        // The track is bought a few days into each period, when several levels have been reached.
        private static Kill? BuyTrack(GameDriver game, CheckPassActivityWin window, int day)
        {
            // Day 35 is the first day of the second period to pass: 35 % 30 = 5. The days after it
            // stop at the first condition, since the track is bought by then.
            if (Pass.IsBuyCheckPassVIP || day % PeriodDays < TrackBoughtOnDay)
                return null;
            window.OnClickBuyBtn();
            // Calls the purchase's own callback with the item's sku, which stands for a payment
            // that went through without opening a store. No kill is tried here, so the method
            // returns null, and the result type only lets it join the chain of claims.
            window.purchaseItem!.purchaseAction(new() { productId = window.purchaseItem.sku });
            game.Step(2);
            game.WaitFor(WinName.VIPComfirm);
            UIController.Instance.CloseWin(WinName.VIPComfirm);
            game.WaitForClosed(WinName.VIPComfirm);
            return null;
        }

        private Kill? Levels(GameDriver game, CheckPassActivityWin window)
        {
            if (!Pass.IsCanGetCheckPassReward())
                return null;
            var (free, bought, wealth) = (Pass.ordinaryReward, Pass.highReward, Wealth());
            void Check()
            {
                // Owes the levels that each row has moved over since the claim began. With the
                // ordinary row going from 3 to 5, levels 4 and 5 owe their basalNum times the
                // chapter multiplier; the high row owes both extras in the same way. If neither
                // row moved the sum is 0, so a claim not begun must have paid nothing.
                var owed = Pass.checkPassRewardList.Sum(level =>
                    (
                        level.CheckPassScore > free && level.CheckPassScore <= Pass.ordinaryReward
                            ? level.basalNum * CheckPassActivitySystem.ChapterMultiplier
                            : 0
                    )
                    + (
                        level.CheckPassScore > bought && level.CheckPassScore <= Pass.highReward
                            ? level.extraNum + level.extra2Num
                            : 0
                    )
                );
                if (Wealth() - wealth != owed)
                    Fault($"the levels to {Pass.ordinaryReward}/{Pass.highReward} paid {Wealth() - wealth} of {owed}");
                // Once the ordinary row has moved, nothing may be left to take, or the claim
                // stopped halfway. With the row unmoved, rewards still waiting are what a claim
                // not begun looks like.
                if (Pass.IsCanGetCheckPassReward() && Pass.ordinaryReward != free)
                    Fault($"a claim of the levels stopped at {Pass.ordinaryReward}/{Pass.highReward}");
            }
            if (KillNow("levels") is { } moment)
            {
                Die(moment, window.OnClickGetRewardBtn);
                return new Kill("levels", moment, Check);
            }
            window.OnClickGetRewardBtn();
            window.OnClickGetRewardBtn();
            Check();
            Collect(game);
            return null;
        }

        // ----- The chests -----

        private Kill? OpenChests(GameDriver game)
        {
            // Sorting copies the slots first, so changing their states in the loop does not
            // disturb the enumeration.
            foreach (var slot in Chests.GetPVEChestList().OrderBy(slot => slot.ChestID))
            {
                // A chest started on an earlier day is finished here, and the next condition can
                // then receive it in the same pass.
                if (slot.ChestState == (int)ChestState.WaitOpen)
                    Chests.FinishOpening(slot);
                if (slot.ChestState == (int)ChestState.CanReceive && Receive(game, slot) is { } kill)
                    return kill;
            }
            // One chest at most is started per day, after the others were received. With a new one
            // only every fifth mission, the slots do not fill up.
            if (Chests.GetPVEChestList().Find(slot => slot.ChestState == (int)ChestState.CanOpen) is { } next)
                Chests.StartOpening(next);
            return null;
        }

        private Kill? Receive(GameDriver game, MainChestData slot)
        {
            // The slot is kept by its id because the object belongs to the game that is killed;
            // the check asks the new game for the slot of that id.
            var (id, wealth, held) = (slot.ChestID, Wealth(), Profile.currentPVEChestCount);
            void Check()
            {
                var state = Chests.GetSlot(id)!.ChestState;
                var gained = Wealth() - wealth;
                // Any gain will do, as the amount is not worked out here. The emptied slot and a
                // held count exactly one lower show that the chest was used up once.
                if (state == (int)ChestState.Empty && gained > 0 && Profile.currentPVEChestCount == held - 1)
                    ChestsOpened++;
                else if (state != (int)ChestState.CanReceive || gained != 0)
                    Fault($"chest {id}: state {state}, {gained} gained, {Profile.currentPVEChestCount} of {held} held");
            }
            if (KillNow("chest") is { } moment)
            {
                Die(moment, () => Chests.Receive(slot));
                return new Kill("chest", moment, Check);
            }
            Chests.Receive(slot);
            Chests.Receive(slot);
            Check();
            // The reward shows only after a delay, so Collect would find nothing to put away
            // without this wait.
            game.StepSeconds(ChestSystem.RewardShowDelay + 0.5f);
            Collect(game);
            return null;
        }

        // ----- Kills -----

        // Each kind of claim is killed twice: before its writes reach the file, and after the first does.
        private int? KillNow(string claim)
        {
            foreach (var moment in (int[])[0, 1])
                if (_killed.Add($"{claim}/{moment}"))
                    return moment;
            return null;
        }

        /// <summary>
        /// Lets the given number of commits through, has the later ones refused and swallows
        /// whatever the claim throws. The caller must return its Kill straight away, so that the
        /// game is restarted before anything else is claimed.
        /// </summary>
        private static void Die(int commits, Action claim)
        {
            DataMgr.Instance.PlayerConnection.RefuseCommitsAfter(commits);
            try
            {
                claim();
            }
            catch (Exception)
            {
                // The game died in the middle of the claim.
            }
        }

        // The rewards are paid by then; their pop-ups are only put away.
        private static void Collect(GameDriver game)
        {
            RewardTipController.ClearAllReward();
            // Closing one pop-up may bring up another, so it looks again after each, six times at
            // most, and stops at the first look that finds none.
            for (var tip = 0; tip < 6; tip++)
            {
                game.Step(2);
                if (!game.IsOpen(WinName.RewardTipWindowUI))
                    break;
                UIController.Instance.CloseWinImmediately(WinName.RewardTipWindowUI);
            }
        }

        private static void CloseAll(GameDriver game)
        {
            Collect(game);
            if (game.IsOpen(WinName.CheckPassActivityWin))
            {
                UIController.Instance.CloseWin(WinName.CheckPassActivityWin);
                game.WaitForClosed(WinName.CheckPassActivityWin);
            }
            game.Step(2);
        }

        /// <summary>
        /// Noted with the game's date instead of thrown, so one bad claim does not hide those of
        /// the days after it.
        /// </summary>
        public void Fault(string fault) => Faults.Add($"{TimeUtil.GetLocalTimeNow(false):yyyy-MM-dd}: {fault}");
    }

    /// <summary>A claim cut short, checked by the new game on the same files.</summary>
    private sealed record Kill(string Claim, int Moment, Action Verify)
    {
        public void Check(Walk walk) => Verify();
    }
}
