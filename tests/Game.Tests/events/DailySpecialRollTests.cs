using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace Windage.Game.Tests.Events;

public sealed class DailySpecialRollTests
{
    private static SpeacialSystem Specials => SpeacialSystem.Instance;

    private static DriverOptions At(int year, int month, int day, int hour) =>
        new() { StartTime = new DateTimeOffset(year, month, day, hour, 0, 0, TimeSpan.Zero) };

    [Theory]
    [InlineData("2027-03-01 04:59:59", "2027-03-01 05:00")]
    [InlineData("2027-03-01 05:00:00", "2027-03-02 05:00")]
    [InlineData("2027-12-31 23:00:00", "2028-01-01 05:00")]
    public void The_shop_rolls_again_at_the_next_five_in_the_morning(string now, string next) =>
        Assert.Equal(
            DateTime.Parse(next, Util.Culture),
            SpeacialSystem.NextRefresh(
                DateTime.SpecifyKind(DateTime.Parse(now, Util.Culture), DateTimeKind.Utc),
                TimeZoneInfo.Utc
            )
        );

    // The local times at which the shop rolls while the game runs on, the clock moving on in hops of so many seconds.
    private static List<DateTime> RollsOver(GameDriver game, TimeSpan span, double hop)
    {
        List<DateTime> rolls = [];
        EventCenter.Register(ConstKey.Event_SpecialGiftFalsh, () => rolls.Add(Time.LocalNow));
        for (var end = Time.UtcNow + span; Time.UtcNow < end; )
            if (hop > 0)
                game.AdvanceClock(TimeSpan.FromSeconds(hop));
            else
                game.Step();
        return rolls;
    }

    // Left to run frame by frame across five: one roll, at five, and a cell bought at 04:59:59 stays bought until then.
    [Fact]
    public void A_game_left_running_across_five_rolls_the_shop_once_at_five() =>
        Scenario.Run(
            game =>
            {
                game.AdvanceClock(new DateTime(2027, 3, 1, 4, 59, 59) - Time.LocalNow);
                var cell = Specials.itemDataArray[0];
                Specials.SaveSingleData(true, SpeacialSystem.KeyOf(cell), 1f);
                cell.SoldOut = true;
                List<DateTime> rolls = [];
                EventCenter.Register(ConstKey.Event_SpecialGiftFalsh, () => rolls.Add(Time.LocalNow));

                game.WaitUntil(() => Time.LocalNow.TimeOfDay >= new TimeSpan(0, 4, 59, 59, 950), 2);
                Assert.Empty(rolls);
                Assert.True(Specials.itemDataArray[0].SoldOut);
                RollsOver(game, TimeSpan.FromSeconds(3), 0);

                var roll = Assert.Single(rolls);
                Assert.InRange(roll.TimeOfDay, new TimeSpan(5, 0, 0), new TimeSpan(0, 5, 0, 0, 100));
                Assert.Equal(new DateTime(2027, 3, 2, 5, 0, 0), Player.player.SpecialFlashTime);
            },
            At(2027, 3, 1, 4)
        );

    // Started at midnight before each of New York's nights and left running for two days: a roll at each five
    // o'clock, on the day of 25 hours and on the day of 23, and none an hour early or late.
    [Theory]
    [InlineData(2027, 11, 7)]
    [InlineData(2027, 3, 14)]
    public void The_shop_rolls_at_five_local_over_both_nights_of_daylight_saving(int year, int month, int day) =>
        Scenario.Run(
            game =>
            {
                var rolls = RollsOver(game, TimeSpan.FromHours(48), 60);

                Assert.Equal([day, day + 1], rolls.Select(roll => roll.Day));
                Assert.All(rolls, roll => Assert.InRange(roll.TimeOfDay, new TimeSpan(5, 0, 0), new TimeSpan(5, 1, 1)));
            },
            new()
            {
                StartTime = new DateTimeOffset(
                    year,
                    month,
                    day,
                    0,
                    0,
                    0,
                    Zones.NewYork.GetUtcOffset(new DateTime(year, month, day))
                ).ToUniversalTime(),
                TimeZone = Zones.NewYork,
            }
        );

    // Started just after five, at midnight, in the last zone east and on the eve of a leap day: the next roll comes at
    // the next five o'clock, local, and once.
    [Theory]
    [InlineData("2027-03-01 05:00:01", "utc", "2027-03-02 05:00")]
    [InlineData("2027-03-01 00:00:00", "utc", "2027-03-01 05:00")]
    [InlineData("2027-03-01 15:00:01", "+14", "2027-03-03 05:00")]
    [InlineData("2028-02-28 05:00:01", "utc", "2028-02-29 05:00")]
    public void A_start_at_any_hour_is_armed_for_the_next_five_local(string start, string zone, string next) =>
        Scenario.Run(
            game =>
            {
                var five = DateTime.Parse(next, Util.Culture);
                Assert.Equal(five, Player.player.SpecialFlashTime);
                var rolls = RollsOver(game, TimeSpan.FromHours(25), 60);
                var roll = Assert.Single(rolls, roll => roll < five.AddDays(1));
                Assert.InRange(roll, five, five.AddSeconds(61));
            },
            new()
            {
                StartTime = new DateTimeOffset(DateTime.Parse(start, Util.Culture), TimeSpan.Zero),
                TimeZone = Zones.Of(zone),
            }
        );

    // The clock put back a day between two starts after a roll: the day's cells stay, the countdown waits at its whole
    // day (never the day and a half to the stored five o'clock), and the shop rolls once, at the five it was armed for.
    [Fact]
    public void A_clock_put_back_a_day_after_a_roll_waits_at_the_whole_day_and_rolls_once_where_it_was_armed() =>
        Scenario.Run(
            game =>
            {
                var cells = Specials.itemDataArray.Select(SpeacialSystem.KeyOf).ToList();
                game.Restart(
                    again =>
                    {
                        Assert.Equal(cells, Specials.itemDataArray.Select(SpeacialSystem.KeyOf));
                        var clock = Clock.Get(SpecialContent.ClockId)!;
                        Assert.Equal(86400, clock.GetCDTime(), 0.5);
                        var most = 0.0;
                        clock.OnClockRunning += left => most = Math.Max(most, left);

                        var rolls = RollsOver(again, TimeSpan.FromHours(42), 60);

                        var roll = Assert.Single(rolls);
                        Assert.InRange(roll, new DateTime(2027, 3, 2, 5, 0, 0), new DateTime(2027, 3, 2, 5, 1, 1));
                        Assert.InRange(most, 86000, 86400);
                    },
                    TimeSpan.FromDays(-1)
                );
            },
            At(2027, 3, 1, 12)
        );

    // Rolled in +9, quit, and started again in -5 or +14: the day's cells last until the first five o'clock of the new
    // zone after the five that began their day, as they do when the zone moves while the game runs, and every roll
    // after comes at five there. A save of an older version, which kept only the refresh moment, rolls at that.
    [Theory]
    [InlineData("-5", "2027-03-01 10:00", true)]
    [InlineData("+14", "2027-03-01 15:00", true)]
    [InlineData("+9", "2027-03-01 20:00", false)]
    public void A_start_in_another_zone_rolls_at_five_there_after_the_day_that_was_rolled(
        string zone,
        string first,
        bool isKept
    ) =>
        Scenario.Run(
            game =>
            {
                if (!isKept)
                    Preferences.Delete("SpecialShopDayBegan");
                game.Step();
                game.Quit();
                game.Clock.ChangeZone(Zones.Of(zone));
                Scenario.Run(
                    again =>
                    {
                        var due = DateTime.SpecifyKind(DateTime.Parse(first, Util.Culture), DateTimeKind.Utc);
                        Assert.Equal(Countdown.Local(due), Player.player.SpecialFlashTime);
                        Assert.Equal(
                            (due - Time.UtcNow).TotalSeconds,
                            Clock.Get(SpecialContent.ClockId)!.GetCDTime(),
                            1
                        );
                        List<DateTime> rolls = [];
                        EventCenter.Register(ConstKey.Event_SpecialGiftFalsh, () => rolls.Add(Time.UtcNow));
                        while (Time.UtcNow < due.AddDays(1).AddMinutes(2))
                            again.AdvanceClock(TimeSpan.FromSeconds(60));

                        Assert.Equal(2, rolls.Count);
                        Assert.InRange(rolls[0], due, due.AddSeconds(61));
                        Assert.InRange(rolls[1], due.AddDays(1), due.AddDays(1).AddSeconds(61));
                    },
                    game.Resumed
                );
            },
            new() { StartTime = new DateTimeOffset(2027, 3, 1, 1, 0, 0, TimeSpan.Zero), TimeZone = Zones.Fixed(9) }
        );

    // Moved to the last zone east or the first west while it runs, the shop rolls at five there, once.
    [Theory]
    [InlineData("+14")]
    [InlineData("-12")]
    public void The_shop_rolls_at_five_in_the_zone_it_was_moved_to(string zone) =>
        Scenario.Run(
            game =>
            {
                game.ChangeZone(Zones.Of(zone));
                var rolls = RollsOver(game, TimeSpan.FromHours(26), 60);

                Assert.NotEmpty(rolls);
                Assert.All(rolls, roll => Assert.InRange(roll.TimeOfDay, new TimeSpan(5, 0, 0), new TimeSpan(5, 1, 1)));
                Assert.Equal(rolls.Select(roll => roll.Date).Distinct(), rolls.Select(roll => roll.Date));
            },
            new() { StartTime = new DateTimeOffset(2027, 3, 1, 12, 0, 0, TimeSpan.Zero) }
        );

    [Fact]
    public void Discounts_are_tenths_between_the_bounds() =>
        Scenario.RunBare(_ =>
        {
            for (var i = 0; i < 50; i++)
            {
                Assert.Equal(0.5f, SpeacialSystem.GetDisCount(0.5f, 0.5f));
                var drawn = SpeacialSystem.GetDisCount(1.2f, 2f);
                Assert.InRange(drawn, 1.2f, 2f);
                Assert.Equal(MathF.Round(drawn * 10) / 10, drawn);
            }
        });

    [Fact]
    public void A_days_cells_and_sold_marks_outlive_a_restart_and_the_next_morning_rolls_anew() =>
        Scenario.Run(
            game =>
            {
                Assert.Equal(SpeacialSystem.Cells, Specials.itemDataArray.Count);
                var gift = Player.player.SpecialGiftID;
                Assert.NotEqual(0, gift);
                var first = Specials.itemDataArray[0];
                var key = SpeacialSystem.KeyOf(first);
                var day = Specials.itemDataArray.Select(SpeacialSystem.KeyOf).ToList();
                var discounts = Specials.itemDataArray.Select(cell => cell.SpecialDisCount).ToList();
                Specials.SaveSingleData(true, key, 1f);

                game.Restart(again =>
                {
                    var cells = SpeacialSystem.Instance.itemDataArray;
                    Assert.Equal(day, cells.Select(SpeacialSystem.KeyOf));
                    Assert.Equal(discounts, cells.Select(cell => cell.SpecialDisCount));
                    Assert.True(cells[0].SoldOut);
                    Assert.Equal(gift, Player.player.SpecialGiftID);
                    var rolled = 0;
                    EventCenter.Register(ConstKey.Event_SpecialGiftFalsh, () => rolled++);

                    again.AdvanceClock(TimeSpan.FromHours(17));

                    Assert.Equal(1, rolled);
                    Assert.DoesNotContain(cells, cell => cell.SoldOut);
                    Assert.NotEqual(gift, Player.player.SpecialGiftID);
                    Assert.Equal(new DateTime(2027, 3, 3, 5, 0, 0), Player.player.SpecialFlashTime);
                });
            },
            At(2027, 3, 1, 12)
        );

    [Fact]
    public void A_spent_pool_leaves_fewer_cells_and_none_of_yesterdays() =>
        Scenario.Run(
            game =>
            {
                var catalogue = PurchaseSystem.Instance.itemList;
                var offers = catalogue.FindAll(item =>
                    item.isOffer && item.type is PurchaseItemType.Diamond or PurchaseItemType.Gold
                );
                catalogue.RemoveAll(item => offers.IndexOf(item) > 0);

                Specials.Flash();

                var cells = Specials.itemDataArray;
                Assert.InRange(cells.Count, 1, 4);
                Assert.Equal(cells.Count, DataMgr.Instance.GetSqlService<SpeacialData>().GetTableLength());
                game.Restart(again => Assert.Equal(cells.Count, SpeacialSystem.Instance.itemDataArray.Count));
            },
            At(2027, 3, 1, 12)
        );
}
