/*
 * Checks how HolidaySystem turns table rows into running holidays, clocks and events, and how a
 * fair good's daily limit ends at midnight. Some tests use the table as it stands; others clear
 * its rows, add their own through Row and call Init again, which has to come after the rows are in
 * place. The tests then move the game's clock and read runingDay, IsInHoloday or the recorded
 * events, whose listeners are registered before the clock moves. A start event carries the
 * holiday's name with "end" added, which is also the name of the clock that runs to its end; an
 * end event carries the plain name.
 */
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Events;

public sealed class HolidayTests
{
    private static DriverOptions At(int year, int month, int day, int hour = 0, int minute = 0, int second = 0) =>
        new() { StartTime = new DateTimeOffset(year, month, day, hour, minute, second, TimeSpan.Zero) };

    /// <summary>
    /// Read from the singleton at each use, so no instance is held across a restart.
    /// </summary>
    private static HolidaySystem Holidays => HolidaySystem.Instance;

    // The table's own rows, as a player meets them over a year from the turn of the year.
    [Fact]
    public void A_year_of_days_meets_every_holiday_in_its_season_and_each_starts_and_ends_once() =>
        Scenario.Run(
            game =>
            {
                var started = new List<string>();
                var ended = new List<string>();
                // Christmas_2022 is already running when the listeners are added, so it appears
                // among the ended holidays but not among the started: six ends against five
                // starts.
                EventCenter.Register<string>(ConstKey.Event_HolidayStart, started.Add);
                EventCenter.Register<string>(ConstKey.Event_HolidayEnd, ended.Add);
                var current = new Dictionary<DateTime, HolidayType>();
                Assert.True(Holidays.IsInHoloday(HolidayType.Christmas_2022));

                // From 29 December 2026, 400 days reach 2 February 2028, far enough to see the end
                // of the second winter's holiday.
                for (var day = 0; day < 400; day++)
                {
                    game.AdvanceClock(TimeSpan.FromDays(1));
                    // One sample is taken each noon and keeps the first running holiday; with none
                    // running, the list has to be empty as well.
                    if (Holidays.isHoliday)
                        current[TimeUtil.GetLocalTimeNow(false).Date] = Holidays.runingDay[0];
                    else
                        Assert.Empty(Holidays.runingDay);
                }

                // A day without a holiday has no entry and gives the enum's default, which the
                // checks below expect to be Null.
                HolidayType On(int year, int month, int day) =>
                    current.GetValueOrDefault(new DateTime(year, month, day));
                // The neighbouring samples of 7 and 8 January pin the winter holiday's end to
                // between those two noons.
                Assert.Equal(HolidayType.Christmas_2022, On(2027, 1, 7));
                Assert.Equal(HolidayType.Null, On(2027, 1, 8));
                Assert.Equal(HolidayType.Halloween, On(2027, 4, 10));
                Assert.Equal(HolidayType.ThanksgivingDay_2021, On(2027, 7, 10));
                Assert.Equal(HolidayType.Halloween_2022, On(2027, 10, 31));
                Assert.Equal(HolidayType.ThanksgivingDay_2022, On(2027, 11, 25));
                Assert.Equal(HolidayType.Christmas_2021, On(2027, 12, 25));
                Assert.Equal(HolidayType.Null, On(2027, 9, 1));
                Assert.Equal(
                    [
                        "Halloweenend",
                        "ThanksgivingDay_2021end",
                        "Halloween_2022end",
                        "ThanksgivingDay_2022end",
                        "Christmas_2021end",
                    ],
                    started
                );
                Assert.Equal(
                    [
                        "Christmas_2022",
                        "Halloween",
                        "ThanksgivingDay_2021",
                        "Halloween_2022",
                        "ThanksgivingDay_2022",
                        "Christmas_2021",
                    ],
                    ended
                );
            },
            At(2026, 12, 29, 12)
        );

    [Fact]
    public void A_holiday_starts_the_second_it_is_due_and_its_clocks_outlive_a_restart() =>
        Scenario.Run(
            game =>
            {
                string? started = null;
                EventCenter.Register<string>(ConstKey.Event_HolidayStart, text => started = text);
                // Ten minutes ahead, the clock that will start the holiday already exists under
                // the name with "start" added.
                Assert.NotNull(Clock.Get("Halloweenstart"));
                // Worked out from the game's present time, since starting up may already have used
                // some of it. This stops one second before midnight, while nothing may have
                // started.
                game.AdvanceClock(new DateTime(2027, 4, 1, 23, 59, 59) - TimeUtil.GetLocalTimeNow(false));
                Assert.False(Holidays.isHoliday);
                Assert.Null(started);

                // A second and a half crosses midnight by about half a second, in ordinary play
                // and not by a jump of the clock.
                game.StepSeconds(1.5f);

                Assert.Equal("Halloweenend", started);
                Assert.True(Holidays.IsInHoloday(HolidayType.Halloween));
                // Fourteen days are 1,209,600 seconds. The tolerance of three covers the time
                // already played since midnight.
                Assert.Equal(14 * 86400, Clock.Get("Halloweenend")!.GetCDTime(), 3.0);

                // The body gets the driver of the restarted game. The holiday must still be
                // running there, and fourteen more days must end it, although its clock was begun
                // before the restart.
                game.Restart(again =>
                {
                    Assert.True(HolidaySystem.Instance.IsInHoloday(HolidayType.Halloween));
                    again.AdvanceClock(TimeSpan.FromDays(14));
                    Assert.False(HolidaySystem.Instance.isHoliday);
                });
            },
            At(2027, 4, 1, 23, 50)
        );

    [Fact]
    public void Rows_running_at_once_keep_table_order_and_an_unknown_name_runs_as_no_holiday() =>
        Scenario.Run(
            game =>
            {
                // This is the service's own list, so changing it in place changes what the next
                // Init reads.
                var rows = DataMgr.Instance.GetSqlService<Holiday>().tableList;
                var now = TimeUtil.GetLocalTimeNow(false);
                rows.Clear();
                // The lower-case name must still be read as Halloween_2022, so letter case does
                // not matter.
                rows.Add(Row(1, now.AddDays(-1), now.AddDays(1), "halloween_2022"));
                rows.Add(Row(2, now.AddDays(-1), now.AddDays(1), "Christmas"));
                rows.Add(Row(3, now.AddDays(-1), now.AddDays(1), "Easter"));
                // Its end is the present moment, so by the time of Init it is over and must be
                // missing from the list below.
                rows.Add(Row(4, now.AddDays(-1), now, "Christmas_2021"));

                Holidays.Init(new AsyncLoadProcess());

                // Easter matches no holiday, yet its row keeps its place in the list as Null.
                Assert.Equal([HolidayType.Halloween_2022, HolidayType.Christmas, HolidayType.Null], Holidays.runingDay);
                Assert.True(Holidays.IsInHoloday(HolidayType.Halloween_2022));
                // Christmas is running but stands second; IsInHoloday answers for the first row in
                // the list, here Halloween_2022.
                Assert.False(Holidays.IsInHoloday(HolidayType.Christmas));
            },
            At(2026, 6, 1, 12)
        );

    [Fact]
    public void Two_dates_ahead_of_one_holiday_each_start_and_end_in_turn() =>
        Scenario.Run(
            game =>
            {
                var rows = DataMgr.Instance.GetSqlService<Holiday>().tableList;
                var now = TimeUtil.GetLocalTimeNow(false).Date;
                rows.Clear();
                // The later date comes first in the table, so the right order of events cannot
                // come from the order of the rows.
                rows.Add(Row(1, now.AddDays(8), now.AddDays(9), "Halloween"));
                rows.Add(Row(2, now.AddDays(2), now.AddDays(3), "Halloween"));
                var events = new List<string>();
                EventCenter.Register<string>(ConstKey.Event_HolidayStart, text => events.Add("start"));
                EventCenter.Register<string>(ConstKey.Event_HolidayEnd, text => events.Add("end"));
                Holidays.Init(new AsyncLoadProcess());

                var running = new List<DateTime>();
                // From 06:00 the twelve-hour steps fall on 18:00 and 06:00 in turn. Twenty of them
                // reach ten days on, past the end of the later row.
                for (var step = 0; step < 20; step++)
                {
                    game.AdvanceClock(TimeSpan.FromHours(12));
                    if (Holidays.IsInHoloday(HolidayType.Halloween))
                        running.Add(TimeUtil.GetLocalTimeNow(false));
                }

                Assert.Equal(["start", "end", "start", "end"], events);
                // Two samples fall in each one-day holiday, a quarter and three quarters through
                // it. Dividing and multiplying the ticks cuts off the seconds that play has added,
                // so whole minutes are compared.
                Assert.Equal(
                    [now.AddDays(2.25), now.AddDays(2.75), now.AddDays(8.25), now.AddDays(8.75)],
                    running.Select(moment => new DateTime(
                        moment.Ticks / TimeSpan.TicksPerMinute * TimeSpan.TicksPerMinute
                    ))
                );
            },
            At(2026, 6, 1, 6)
        );

    [Fact]
    public void A_thanksgiving_good_bought_before_midnight_sells_again_after_it() =>
        Scenario.Run(
            game =>
            {
                const int good = HolidaySystem.ThanksSpecialOffer;
                Assert.True(Holidays.CanBuyThanksShopItem(good));
                // Writes the record of a purchase made now, at 23:59, without going through the
                // shop; one purchase is enough to use up the day's limit.
                PlayerGiftSystem.Instance.SaveData(
                    good,
                    new PlayerGiftNumData
                    {
                        giftID = good,
                        buyNum = 1,
                        countDownTime = TimeUtil.GetLocalTimeNow(false),
                    }
                );
                Assert.False(Holidays.CanBuyThanksShopItem(good));
                // A single good that is sold out already makes the answer for the whole shop
                // false.
                Assert.False(Holidays.ThanskShopAllCanBuy());

                // Sixty-one seconds from 23:59 end just after midnight, so the limit is lifted by
                // the date and not by a full day's wait.
                game.AdvanceClock(TimeSpan.FromSeconds(61));

                Assert.True(Holidays.CanBuyThanksShopItem(good));
            },
            At(2027, 11, 20, 23, 59)
        );

    [Fact]
    public void A_clock_that_sleeps_through_a_holiday_still_starts_the_next_dates_of_its_name() =>
        Scenario.Run(
            game =>
            {
                var rows = DataMgr.Instance.GetSqlService<Holiday>().tableList;
                var now = TimeUtil.GetLocalTimeNow(false).Date;
                rows.Clear();
                rows.Add(Row(1, now.AddDays(2), now.AddDays(3), "Halloween"));
                rows.Add(Row(2, now.AddDays(8), now.AddDays(9), "Halloween"));
                Holidays.Init(new AsyncLoadProcess());

                // One move from noon on 1 June to noon on 6 June passes both the start and the end
                // of the first row, 3 to 4 June, so no holiday may be left running.
                game.AdvanceClock(TimeSpan.FromDays(5));
                Assert.False(Holidays.isHoliday);
                // Three more days lead to noon on 9 June, inside the second row. It starts only if
                // the missed first row did not use up the clock that both share by name.
                game.AdvanceClock(TimeSpan.FromDays(3));

                Assert.True(Holidays.IsInHoloday(HolidayType.Halloween));
            },
            At(2026, 6, 1, 12)
        );

    /// <summary>
    /// The name stays plain text, as in the table, so a test can also pass one that no holiday has.
    /// The times are used as given: some tests count from midnight, one from the present moment.
    /// </summary>
    private static Holiday Row(int id, DateTime start, DateTime end, string name) =>
        new()
        {
            ID = id,
            startTime = start,
            endTime = end,
            name = name,
        };
}
