using FrameWork;

namespace Windage.Game.Tests.Economy;

/// <summary>Claims that a day decides, with the clock put back a day and forward again as a player's may be.</summary>
public sealed class DayClaimsTests
{
    private static Player Profile => Player.player;

    // Each takes the day's last claim of its kind, and says whether another may be taken.
    [Theory]
    [InlineData("co-op chests for advertisements")]
    [InlineData("seal chests for advertisements")]
    [InlineData("the Christmas battles' reward")]
    public void A_days_claims_taken_stay_taken_back_a_day_and_forward_and_come_again_the_next(string claim) =>
        Scenario.Run(game =>
        {
            var (take, canTake) = Claims(claim);
            take();
            Assert.False(canTake());
            foreach (var days in (int[])[-1, 1])
            {
                game.Clock.ShiftCalendar(TimeSpan.FromDays(days));
                Assert.False(canTake(), $"{claim} came again {days} day(s) on.");
                // Taken while the clock is back, it counts for the later day.
                take();
            }
            game.Clock.ShiftCalendar(TimeSpan.FromDays(1));
            Assert.True(canTake());
        });

    // Taken at noon, the zone moved west to the day before and back east: none comes again on a local date that has
    // had it, and the next comes with the local date after it, at its midnight in the zone of now.
    [Theory]
    [InlineData("co-op chests for advertisements")]
    [InlineData("seal chests for advertisements")]
    [InlineData("the Christmas battles' reward")]
    public void A_days_claims_come_once_a_local_date_whatever_zone_the_machine_moves_to(string claim) =>
        Scenario.Run(
            game =>
            {
                var (take, canTake) = Claims(claim);
                take();
                game.ChangeZone(Zones.Of("-11"));
                Assert.False(canTake(), $"{claim} came again on the day before, in -11.");
                game.ChangeZone(Zones.Of("utc"));
                Assert.False(canTake(), $"{claim} came again back in UTC.");
                game.ChangeZone(Zones.Of("-11"));
                game.AdvanceClock(
                    Countdown.EdgeOn(new DateOnly(2027, 1, 2), TimeSpan.Zero, Zones.Of("-11"))
                        - Time.UtcNow
                        - TimeSpan.FromMinutes(1)
                );
                Assert.False(canTake(), $"{claim} came again a minute before 2 January, in -11.");
                game.AdvanceClock(TimeSpan.FromMinutes(2));
                Assert.True(canTake());
            },
            new() { StartTime = new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero) }
        );

    [Fact]
    public void A_days_battles_count_on_for_that_day_while_the_clock_is_put_back_and_a_later_day_starts_at_none() =>
        Scenario.Run(game =>
        {
            Played();
            foreach (var days in (int[])[-1, 1])
            {
                game.Clock.ShiftCalendar(TimeSpan.FromDays(days));
                Played();
            }
            Assert.Equal(3, Profile.GetThisDayFinishNum(Profile.PVECompleteInfo));
            game.Clock.ShiftCalendar(TimeSpan.FromDays(1));
            Assert.Equal(0, Profile.GetThisDayFinishNum(Profile.PVECompleteInfo));

            static void Played() =>
                Profile.SetThisDayFinishNum(Profile.PVECompleteInfo, nameof(Player.PVECompleteInfo));
        });

    [Fact]
    public void The_vip_plus_chest_of_the_day_comes_once_a_day_whichever_way_the_clock_goes() =>
        Scenario.Run(game =>
        {
            var cards = CultivateSystem.Instance.magickaSystem.PlayerOwnedList;
            var vip = game.OpenVipPlusChest();
            Assert.True(vip.VIPPlusBuy_btn.IsInteractable);
            game.Click(vip.VIPPlusBuy_btn);
            game.WaitFor(WinName.ShowGetMagickaPopWin);
            var owned = cards.Count;
            Assert.True(owned > 0);
            UIController.Instance.CloseWin(WinName.ShowGetMagickaPopWin);
            game.WaitForClosed(WinName.ShowGetMagickaPopWin);

            foreach (var days in (int[])[-1, 1])
            {
                game.Clock.ShiftCalendar(TimeSpan.FromDays(days));
                vip.VIPPlusBuyChest();
                game.Step();
                Assert.Equal((false, false, owned), (Profile.CanGetMagickaFree(), Profile.IsVipChestDue, cards.Count));
            }
            game.Clock.ShiftCalendar(TimeSpan.FromDays(1));
            Assert.True(Profile.IsVipChestDue);
        });

    // Taken at half past midnight on New York's autumn night, the next VIP plus chest is 24 hours and a half away,
    // at the next local midnight, not the 23 and a half that the wall clock's difference says.
    [Fact]
    public void The_vip_plus_chest_counts_down_to_the_next_local_midnight_over_a_night_of_summer_time() =>
        Scenario.Run(
            game =>
            {
                var vip = TakeTheVipChest(game);
                game.StepSeconds(1);

                Assert.Equal(Util.formatDateTimeDayToSec(24.5 * 3600 - 10), vip.VIPPlusBut_text.Text);
            },
            new()
            {
                StartTime = new DateTimeOffset(2027, 11, 7, 0, 30, 0, TimeSpan.FromHours(-4)),
                TimeZone = Zones.NewYork,
            }
        );

    // Taken at 05:00 UTC on 1 January with the chest window open, the zone moved ten minutes later: the cell counts
    // down to the midnight that begins 2 January where the machine is now, never reads 0 before it, and offers the
    // chest again then, once.
    [Theory]
    [InlineData("+14")]
    [InlineData("+5.75")]
    [InlineData("-11")]
    public void The_vip_plus_chest_follows_a_zone_moved_while_its_window_is_open(string zone) =>
        Scenario.Run(
            game =>
            {
                var vip = TakeTheVipChest(game);
                game.AdvanceClock(TimeSpan.FromMinutes(10));
                game.ChangeZone(Zones.Of(zone));
                game.Step();

                var due = Countdown.EdgeOn(new DateOnly(2027, 1, 2), TimeSpan.Zero, Zones.Of(zone));
                Assert.Equal(due, vip.time);
                AssertShows(due);
                while (Time.UtcNow < due.AddSeconds(-150))
                {
                    game.AdvanceClock(TimeSpan.FromMinutes(1));
                    Assert.False(Profile.IsVipChestDue);
                    Assert.False(vip.VIPPlusBuy_btn.IsInteractable);
                    AssertShows(due);
                }
                game.AdvanceClock(due - Time.UtcNow + TimeSpan.FromSeconds(1));
                game.StepSeconds(1);
                Assert.True(Profile.IsVipChestDue);
                Assert.True(vip.VIPPlusBuy_btn.IsInteractable);

                void AssertShows(DateTime due)
                {
                    var left = Math.Round((due - Time.UtcNow).TotalSeconds);
                    Assert.True(left > 60);
                    Assert.Contains(
                        vip.VIPPlusBut_text.Text,
                        new[] { left - 1, left, left + 1 }.Select(seconds => Util.formatDateTimeDayToSec(seconds))
                    );
                }
            },
            new() { StartTime = new DateTimeOffset(2027, 1, 1, 5, 0, 0, TimeSpan.Zero) }
        );

    // Taken at noon, the zone moved to +14, where it is already the next day, and back west to -11, where it is the
    // same day still: the cell offers the chest as free at once, and takes the offer back, counting again, in -11.
    [Fact]
    public void The_vip_plus_chest_is_offered_and_withdrawn_as_the_zone_moves_over_its_midnight() =>
        Scenario.Run(
            game =>
            {
                var vip = TakeTheVipChest(game);

                game.ChangeZone(Zones.Of("+14"));
                game.StepSeconds(0.5f);
                Assert.Equal(
                    (true, Menus.Text("mall23")),
                    (vip.VIPPlusBuy_btn.IsInteractable, vip.VIPPlusBut_text.Text)
                );
                game.ChangeZone(Zones.Of("-11"));
                game.StepSeconds(0.5f);
                var left = (Countdown.EdgeOn(new DateOnly(2027, 1, 2), TimeSpan.Zero, Zones.Of("-11")) - Time.UtcNow);
                Assert.False(vip.VIPPlusBuy_btn.IsInteractable);
                Assert.Equal(Util.formatDateTimeDayToSec(left.TotalSeconds), vip.VIPPlusBut_text.Text);
            },
            new() { StartTime = new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero) }
        );

    // Takes the day's VIP plus chest through its cell, as the only free chest, and closes what it gave.
    private static MagickaChestItem TakeTheVipChest(GameDriver game)
    {
        var vip = game.OpenVipPlusChest();
        game.Click(vip.VIPPlusBuy_btn);
        game.WaitFor(WinName.ShowGetMagickaPopWin);
        UIController.Instance.CloseWin(WinName.ShowGetMagickaPopWin);
        game.WaitForClosed(WinName.ShowGetMagickaPopWin);
        return vip;
    }

    private static (Action Take, Func<bool> CanTake) Claims(string claim) =>
        claim switch
        {
            "co-op chests for advertisements" => (
                () => Profile.SetMagickaGetNum(Profile.MagickaGetNum + 3),
                () => Profile.CanGetMagickaformVideo(out _)
            ),
            "seal chests for advertisements" => (
                () =>
                {
                    Profile.CheckGetSealNum();
                    Profile.SetSealGetNum(Profile.SealGetNum + 3);
                },
                () =>
                {
                    Profile.CheckGetSealNum();
                    return Profile.CanGetSealformVideo(out _);
                }
            ),
            _ => (
                () =>
                {
                    Profile.RollChristmasBattleDay();
                    Profile.SetChristmasBattleWin(Profile.ChristmasBattleWinNum + 3);
                    Profile.SetGetChristmasReward(true);
                },
                () =>
                {
                    Profile.RollChristmasBattleDay();
                    return !Profile.GetChristmasReward;
                }
            ),
        };
}
