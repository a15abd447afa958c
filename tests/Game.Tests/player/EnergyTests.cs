/*
 * Plays whole games against the player's energy stores: recovery by the clock, refills for
 * diamonds, and refusals. Each test gets its game from Scenario.Run, changes a store, moves the
 * clock or restarts, and then checks the store, sometimes beside Profile, which is imported from
 * SaveScenario. A clock that is moved while the game runs is followed by StepSeconds where
 * recovery is checked, so that the game can act on the new time.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;
using static Windage.Game.Tests.Data.SaveScenario;

namespace Windage.Game.Tests.Economy;

public sealed class EnergyTests
{
    /// <summary>
    /// Read from Player.player at each use, so the same name means the restarted game's store
    /// inside a Restart callback.
    /// </summary>
    private static EnergyValue Story => Player.player.energyValue;
    private static Diamond Diamonds => Player.player.diamond;

    [Fact]
    public void Energy_recovers_while_the_game_is_closed_and_while_it_runs() =>
        Scenario.Run(game =>
        {
            var (start, period) = (Story.energyValue, Story.RecoveryTime);
            game.Restart(
                again =>
                {
                    // Three periods and 60 seconds closed give three points and a minute towards
                    // the fourth: period - 60 is left, less up to ten seconds for starting.
                    Assert.Equal(start + 3, Story.energyValue);
                    Assert.InRange(Story.GetRemainSecondsToNext(), period - 70, period - 60);

                    again.AdvanceClock(TimeSpan.FromDays(1));
                    again.StepSeconds(1.1f);
                    // A full store has no point under way, so its time goes back to default.
                    Assert.Equal((Story.MaxEnergy, default), (Profile.energyValue, Profile.energyTime));

                    // Time spent full is not banked.
                    again.AdvanceClock(TimeSpan.FromHours(1));
                    Assert.True(Story.ChangeEnergy(-5));
                    // Refused, as five points are already gone, and it must take nothing: Missing
                    // stays 5 below. Had the hour spent full been banked, points would have come
                    // back by then.
                    Assert.False(Story.ChangeEnergy(-Story.MaxEnergy));
                    again.StepSeconds(1.1f);
                    Assert.Equal(5, Story.Missing);
                },
                TimeSpan.FromSeconds(3 * period + 60)
            );
        });

    // A point is a minute under way when the game is closed; the game starts again with the clock put back an hour, or
    // in another zone, east to the last or west to the first. The point comes when it was due, neither sooner nor
    // later: with the clock put back, the countdown waits at its whole period until the clock comes round again.
    [Theory]
    [InlineData(-1, "utc")]
    [InlineData(0, "+14")]
    [InlineData(0, "-12")]
    public void A_point_comes_when_it_is_due_whatever_the_clock_does(double hoursMoved, string zone) =>
        Scenario.Run(game =>
        {
            var period = Story.RecoveryTime;
            // Filling the store first makes the next spend start a fresh period, so energyTime
            // plus one period is when the point falls due.
            Story.GetObjDirect(Story.Missing);
            Assert.True(Story.ChangeEnergy(-1));
            var due = Story.energyTime.AddSeconds(period);
            game.AdvanceClock(TimeSpan.FromMinutes(1));
            game.Quit();
            game.Clock.ShiftCalendar(TimeSpan.FromHours(hoursMoved));
            Scenario.Run(
                again =>
                {
                    Assert.Equal(1, Story.Missing);
                    // With the clock put back the range is exactly the whole period; otherwise a
                    // minute has gone, with 30 seconds allowed for closing and starting.
                    Assert.InRange(Story.GetRemainSecondsToNext(), hoursMoved < 0 ? period : period - 90, period);
                    // Stops three seconds short; the step leaves about 1.9, so the point is still
                    // missing. Three seconds more pass the due time by about 1.1.
                    again.AdvanceClock(due - again.Clock.GetUtcNow().UtcDateTime - TimeSpan.FromSeconds(3));
                    again.StepSeconds(1.1f);
                    Assert.Equal(1, Story.Missing);
                    again.AdvanceClock(TimeSpan.FromSeconds(3));
                    again.StepSeconds(1.1f);
                    Assert.Equal(0, Story.Missing);
                },
                game.Resumed with
                {
                    TimeZone = Zones.Of(zone),
                }
            );
        });

    // An older save kept the time in the machine's local time: in a zone three hours east of UTC, a point under way
    // for a minute is still a minute under way.
    [Fact]
    public void A_recovery_that_an_older_save_kept_in_local_time_goes_on_where_it_was() =>
        Scenario.Run(
            game =>
            {
                var period = Story.RecoveryTime;
                Story.GetObjDirect(Story.Missing);
                Assert.True(Story.ChangeEnergy(-1));
                // Written straight to the save with no kind, as a bare local time. Taken for UTC
                // it would lie almost three hours ahead, and the countdown would stand at a whole
                // period, above the range's period - 55.
                var local = DateTime.SpecifyKind(Time.LocalNow.AddMinutes(-1), DateTimeKind.Unspecified);
                Table<PlayerData>().Update(null, nameof(PlayerData.energyTime), local);
                game.Restart(again =>
                {
                    Assert.Equal(1, Story.Missing);
                    Assert.InRange(Story.GetRemainSecondsToNext(), period - 90, period - 55);
                });
            },
            new() { TimeZone = Zones.Of("+3") }
        );

    [Fact]
    public void Refills_charge_for_what_they_add_and_nothing_is_free_by_mistake() =>
        Scenario.Run(game =>
        {
            Diamonds.Earn(1000);
            var price = Story.Missing * 5;
            Assert.True(Story.BuyFullEnergy(PurchaseType.Diamond, true));
            Assert.Equal((0, 1000 - price), (Story.Missing, Profile.diamond));

            // Goes two points over full, so Missing is -2. The refusals that follow, for a store
            // lacking nothing, for gold, and for a cost that is no number, must leave energy and
            // diamonds as they are.
            Story.BuyFreeEnergy();
            Assert.False(Story.BuyFullEnergy(PurchaseType.Diamond, true));
            Assert.False(Player.player.gveEnergyValue.BuyOneEnergy(PurchaseType.Gold));
            Assert.False(new EnergyGood(new() { cost_type = "2", cost = "ten" }).BuyGood(PurchaseType.Diamond, 1));
            Assert.Equal((-2, 1000 - price), (Story.Missing, Profile.diamond));

            var arena = Player.player.pvpEnergyValue;
            // With this flag the arena's refill costs no diamonds even when asked for in diamonds,
            // and uses up the free one until the next day.
            Player.player.isPVPRemiumPlus = true;
            Assert.True(arena.BuyFullEnergy(PurchaseType.Diamond));
            Assert.Equal((0, 1000 - price, false), (arena.Missing, Profile.diamond, arena.PvpVipFree()));
            game.AdvanceClock(TimeSpan.FromDays(1));
            Assert.True(arena.PvpVipFree());
        });

    [Fact]
    public void A_refill_that_was_given_up_does_not_repeat_after_a_later_reward() =>
        Scenario.Run(game =>
        {
            var before = Story.energyValue;
            // A new game holds no diamonds, so this fails and brings up the recommendation window,
            // which is closed unanswered. A purchase still remembered would spend the 100 when the
            // reward's end is announced.
            Assert.False(Story.BuyOneEnergy(PurchaseType.Diamond));
            game.StepSeconds(1);
            UIController.Instance.CloseWinImmediately(WinName.CurrencyRecommendationPopUI);

            Diamonds.Earn(100);
            EventCenter.Dispatch(ConstKey.Event_PopRewardEnd);
            Assert.Equal((before, 100), (Story.energyValue, Diamonds.ownCount));
        });
}
