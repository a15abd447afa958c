/*
 * Seeds stored rows and a fixed start time, then checks which challenge PVPActivitySystem runs,
 * readies or stops, and how points turn into tiers and rewards. Dates are counted from Day0: the
 * whole days since it, divided by three, give the period, and the period modulo four gives the
 * place in the order. At sets the driver's clock, Started waits for the server's time and gets the
 * system running, and Of reads a challenge's state after that. Rows that stand for an earlier
 * session must be inserted before the system is started or initialised.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Dev;

namespace Windage.Game.Tests.Pvp;

/// <summary>The rotation of the arena's challenges and the points and tiers of one.</summary>
public sealed class ArenaChallengeTests
{
    // The schedule begins on 5 January 2026 with three-day periods, in the order 1, 2, 3, 4.
    private static readonly DateTime Day0 = new(2026, 1, 5);

    /// <summary>
    /// The zero offset makes the given date a UTC time, so a test's day does not depend on the time
    /// zone of the machine.
    /// </summary>
    private static DriverOptions At(DateTime when) => new() { StartTime = new DateTimeOffset(when, TimeSpan.Zero) };

    /// <summary>
    /// The order matters: the period is worked out from the date, so the server's time has to be
    /// there before StartRun. The running challenge appears some time after that call, hence the
    /// second wait before the system is handed back.
    /// </summary>
    private static PVPActivitySystem Started(GameDriver game)
    {
        game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
        var system = PVPActivitySystem.Instance;
        system.StartRun();
        game.WaitUntil(() => system.RuningActivity.Count > 0, 5, "the period to be worked out");
        return system;
    }

    /// <summary>
    /// Looks the challenge up in the live system on each call, so it shows the state after a turn
    /// of the rotation. The type must be one the system knows, as the result is taken to be
    /// non-null.
    /// </summary>
    private static PVPActivityInfo Of(PVPActivityEnum type) => PVPActivitySystem.Instance.GetActivityInfo(type)!;

    [Fact]
    public void The_period_runs_one_challenge_readies_the_next_from_nothing_and_stops_the_others() =>
        Scenario.Run(
            game =>
            {
                // Points and a claim left from the waiting challenge's last run, and points in a stopped one.
                var infos = DataMgr.Instance.GetSqlService<PlayerActivityInfoData>();
                var claims = DataMgr.Instance.GetSqlService<PlayerActivityRewardData>();
                // With the clock at day 7, this row is less than two days old, well short of the
                // nine days at which stored points are dropped. The zero expected below therefore
                // comes from readying the challenge and not from the row's age.
                infos.Insert(
                    new()
                    {
                        ActivityType = 4,
                        Integral = 900,
                        StartTime = Day0.AddDays(6),
                    }
                );
                infos.Insert(
                    new()
                    {
                        ActivityType = 1,
                        Integral = 700,
                        StartTime = Day0.AddDays(6),
                    }
                );
                // A claim on a tier of the fourth challenge, which must be open again once that
                // challenge is readied.
                claims.Insert(
                    new()
                    {
                        type = 4,
                        RewardID = 402,
                        Reward_1 = true,
                        Reward_2 = true,
                    }
                );

                var system = Started(game);

                // Day 7 at 15:00 is in period 2, from day 6 to day 9: the third challenge runs and the fourth waits.
                Assert.Equal([PVPActivityEnum.PVPActivityThird], system.RuningActivity.Keys);
                Assert.Equal([PVPActivityEnum.PVPActivityFourth], system.WaitingRunActivity.Keys);
                var running = Of(PVPActivityEnum.PVPActivityThird);
                Assert.Equal(
                    (true, Day0.AddDays(6), Day0.AddDays(9)),
                    (running.IsRuning, running.StartTime, running.EndTime)
                );
                Assert.Equal(Day0.AddDays(9), system.ActivityEndTime);

                // The waiting challenge starts when the running one ends, at day 9, and already
                // holds no points two days before.
                var waiting = Of(PVPActivityEnum.PVPActivityFourth);
                Assert.Equal(
                    (ActivityState.waitStart, Day0.AddDays(9), 0),
                    (waiting.state, waiting.WaitStartTime, waiting.playerIntegral)
                );
                // The stored rows are checked as well as the live object, since points or claims
                // cleared only in memory would come back with a restart.
                Assert.Equal(0, infos.Where(row => row.ActivityType == 4)!.Integral);
                Assert.False(claims.Where(row => row.RewardID == 402)!.Reward_1);
                Assert.Equal(1, Preferences.GetInt(ConstKey.PVPActivityRed));

                // A stopped challenge keeps its points for the periods after its run.
                var stopped = Of(PVPActivityEnum.PVPActivityFirst);
                Assert.Equal(
                    (ActivityState.stop, Day0.AddDays(3), 700),
                    (stopped.state, stopped.StartTime, stopped.playerIntegral)
                );
                // The row was inserted with day 6; the system moves it to day 3, where period 0,
                // the first challenge's last run, ended.
                Assert.Equal(Day0.AddDays(3), infos.Where(row => row.ActivityType == 1)!.StartTime);

                // When the period ends the watch turns the rotation within a second and says so.
                var turned = 0;
                EventCenter.Register(ConstKey.Event_Activity, () => turned++);
                // From day 7 at 15:00 about 33 hours are left until day 9. The extra 10
                // milliseconds put the clock past the end, and the 1.2 seconds stepped next leave
                // room for a watch that looks once a second.
                game.AdvanceClock(system.GetLeftTime() + TimeSpan.FromMilliseconds(10));
                game.StepSeconds(1.2f);
                Assert.Equal(1, turned);
                Assert.Equal([PVPActivityEnum.PVPActivityFourth], system.RuningActivity.Keys);
                Assert.Equal([PVPActivityEnum.PVPActivityFirst], system.WaitingRunActivity.Keys);
                // The 700 points outlived the stopped periods and go only now, when the first
                // challenge becomes the waiting one.
                Assert.Equal(0, Of(PVPActivityEnum.PVPActivityFirst).playerIntegral);
            },
            At(Day0.AddDays(7).AddHours(15))
        );

    /// <summary>
    /// Day 3 divided by 3 is period 1, the second challenge; day 12 is period 4, and 4 modulo 4 is
    /// 0, the first again. The row of day 2 at 23:59 stands one minute before a change, and the
    /// last row is noon of the day before the schedule.
    /// </summary>
    [Theory]
    [InlineData(2, 23, 59, PVPActivityEnum.PVPActivityFirst)] // the last minute of period 0
    [InlineData(3, 0, 0, PVPActivityEnum.PVPActivitySecond)]
    [InlineData(12, 0, 0, PVPActivityEnum.PVPActivityFirst)] // period 4 starts the order again
    [InlineData(-0.5, 0, 0, PVPActivityEnum.PVPActivityFirst)] // less than a day early counts as day 0
    public void Each_period_runs_the_challenge_at_its_place_in_the_order(
        double day,
        int hour,
        int minute,
        PVPActivityEnum runs
    ) =>
        Scenario.Run(
            game => Assert.Equal([runs], Started(game).RuningActivity.Keys),
            At(Day0.AddDays(day).AddHours(hour).AddMinutes(minute))
        );

    [Fact]
    public void Points_stop_at_the_cap_and_find_their_tier() =>
        Scenario.Run(game =>
        {
            // Built straight from the configuration row of the second challenge, so the system
            // does not have to be started.
            var info = new PVPActivityInfo(
                DataMgr.Instance.GetSqlService<PVPActivityData>().Where(row => row.type == 2)!
            );
            var system = PVPActivitySystem.Instance;

            // At 0 the first tier, which starts at 0, holds the points.
            Assert.Equal(
                (0, 201, 202),
                (system.GetActivityInfoIndex(info), info.GetCurrentReward()?.ID, info.GetNextReward()?.ID)
            );
            info.AddIntegral(250);
            Assert.Equal((2, 203), (system.GetActivityInfoIndex(info), info.GetCurrentReward()?.ID));
            // GetLastReward goes by this separate count, not by the 250 points held: 120 has
            // passed the start of tier 202 but not that of 203.
            info.playerIntegralInActitvity = 120;
            Assert.Equal(202, info.GetLastReward()?.ID);

            // 250 and 5000 would make 5250, so the cap of 3000 cuts the sum. The stored row must
            // hold the capped number too, and beyond the last tier there is no next reward.
            info.AddIntegral(5000);
            Assert.True(info.IsPlayerIntegralFull());
            Assert.Equal(3000, info.playerIntegral);
            Assert.Equal(3000, info.GetSqlDB()!.Integral);
            Assert.Null(info.GetNextReward());
        });

    [Theory]
    [InlineData(8, 700)] // stored eight days ago: brought back
    [InlineData(9, 0)] // stored three periods ago: begun anew
    public void A_restart_brings_back_points_that_are_not_three_periods_old(int storedDaysAgo, int points) =>
        Scenario.Run(
            game =>
            {
                // Eight days ago is day 2 and nine days ago is day 1; nine days are three full
                // periods, which is where the points are dropped. Day 10 lies in period 3, when
                // the fourth challenge runs and the first waits, so the second is not cleared for
                // being readied.
                DataMgr
                    .Instance.GetSqlService<PlayerActivityInfoData>()
                    .Insert(
                        new()
                        {
                            ActivityType = 2,
                            Integral = 700,
                            StartTime = Day0.AddDays(10 - storedDaysAgo),
                        }
                    );
                PVPActivitySystem.Instance.InitPVPAcitveSystemData();
                Assert.Equal(points, Of(PVPActivityEnum.PVPActivitySecond).playerIntegral);
            },
            At(Day0.AddDays(10))
        );

    [Fact]
    public void A_reached_tier_pays_its_arena_gold_once_and_its_diamonds_after_an_advertisement() =>
        Scenario.Run(
            game =>
            {
                Player.player.UnlockNewPVPActivity();
                var running = Started(game).GetRuningActivity()![0];
                // 300 points reach the tiers at 100 and 250, the two that are claimed below.
                running.SetIntegral(300);
                game.Open(WinName.PVPActivityDetailUI, running);
                var view = game.WaitFor<PVPActivityDetailUI>();

                // The second tier (100 points) pays arena gold and gold; the third (250) arena gold and diamonds.
                var gold = Player.player.pvpGold.ownCount;
                var first = view.ItemList[1].cell_one;
                game.Click(first);
                game.StepSeconds(0.5f);
                Assert.Equal(gold + first.num, Player.player.pvpGold.ownCount);
                Assert.True(first.Received);
                Assert.True(
                    DataMgr
                        .Instance.GetSqlService<PlayerActivityRewardData>()
                        .Where(row => row.RewardID == view.ItemList[1].reward!.ID)!
                        .Reward_1
                );
                // A second claim, made past the button, must leave the gold as it is: the reward
                // itself refuses, whatever the button does.
                first.GetReward();
                Assert.Equal(gold + first.num, Player.player.pvpGold.ownCount);
                // The window that shows the first reward is closed before the next cell is
                // clicked.
                game.Click("RewardTipWindowUI/CollectButton");

                // A diamond reward is paid once its advertisement has been watched.
                var diamonds = Player.player.diamond.ownCount;
                var diamond = view.ItemList[2].cell_two;
                game.Click(diamond);
                // Read straight after the click, before any time is stepped, to show that the
                // click alone pays nothing.
                Assert.Equal(diamonds, Player.player.diamond.ownCount);
                game.StepSeconds(4.5f);
                Assert.Equal(diamonds + diamond.num, Player.player.diamond.ownCount);
                Assert.True(diamond.Received);
            },
            At(Day0.AddDays(7))
        );
}
