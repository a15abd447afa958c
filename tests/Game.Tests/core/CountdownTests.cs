using FrameWork;

namespace Windage.Game.Tests.Core;

public sealed class CountdownTests
{
    private static DateTime Utc(string text) =>
        DateTime.SpecifyKind(DateTime.Parse(text, Util.Culture), DateTimeKind.Utc);

    // Local hour, zone, now in UTC, the next edge and the last one in UTC.
    [Theory]
    // A second before five, five itself and half a second after, in New York's winter.
    [InlineData(5, "new-york", "2027-03-01 09:59:59", "2027-03-01 10:00", "2027-02-28 10:00")]
    [InlineData(5, "new-york", "2027-03-01 10:00:00", "2027-03-02 10:00", "2027-03-01 10:00")]
    [InlineData(5, "new-york", "2027-03-01 10:00:00.5", "2027-03-02 10:00", "2027-03-01 10:00")]
    // Midnight of the autumn night: the day has 25 hours and its five o'clock is six of them away.
    [InlineData(5, "new-york", "2027-11-07 04:00", "2027-11-07 10:00", "2027-11-06 09:00")]
    // The hour shown twice is had the first time.
    [InlineData(1, "new-york", "2027-11-07 04:30", "2027-11-07 05:00", "2027-11-06 05:00")]
    // Midnight of the spring night: 23 hours, five o'clock four of them away.
    [InlineData(5, "new-york", "2027-03-14 05:00", "2027-03-14 09:00", "2027-03-13 10:00")]
    [InlineData(0, "new-york", "2027-03-14 06:00", "2027-03-15 04:00", "2027-03-14 05:00")]
    // The hour that the spring jump skips is had at its end.
    [InlineData(2, "new-york", "2027-03-14 06:30", "2027-03-14 07:00", "2027-03-13 07:00")]
    // The daily mission's eight o'clock, from a clear at noon before either night.
    [InlineData(8, "new-york", "2027-11-06 16:00", "2027-11-07 13:00", "2027-11-06 12:00")]
    [InlineData(8, "new-york", "2027-03-13 17:00", "2027-03-14 12:00", "2027-03-13 13:00")]
    // The last zones east and west, and the leap day.
    [InlineData(5, "+14", "2027-03-01 15:00", "2027-03-02 15:00", "2027-03-01 15:00")]
    [InlineData(5, "-12", "2027-03-01 16:59:59", "2027-03-01 17:00", "2027-02-28 17:00")]
    [InlineData(5, "utc", "2028-02-29 04:59:59", "2028-02-29 05:00", "2028-02-28 05:00")]
    [InlineData(0, "utc", "2027-12-31 23:59:59.999", "2028-01-01 00:00", "2027-12-31 00:00")]
    public void A_daily_edge_is_the_instant_the_zone_shows_its_hour(
        int hour,
        string zone,
        string now,
        string next,
        string last
    )
    {
        var rules = Zones.Of(zone);
        Assert.Equal(Utc(next), Countdown.NextEdge(Utc(now), hour, rules));
        Assert.Equal(Utc(last), Countdown.LastEdge(Utc(now), hour, rules));
        Assert.Equal(DateTimeKind.Utc, Countdown.NextEdge(Utc(now), hour, rules).Kind);
    }

    // A game left running from the small hours of the day before each of New York's nights rolls once a day, at five local.
    [Theory]
    [InlineData("2027-11-06 06:00", 25)]
    [InlineData("2027-03-13 06:00", 23)]
    public void Rolling_from_edge_to_edge_meets_each_five_once_at_five_local(string start, int hoursOfTheDay)
    {
        var zone = Zones.NewYork;
        var first = Countdown.NextEdge(Utc(start), 5, zone);
        var second = Countdown.NextEdge(first, 5, zone);
        var third = Countdown.NextEdge(second, 5, zone);

        Assert.All(
            new[] { first, second, third },
            edge => Assert.Equal(new TimeOnly(5, 0), TimeOnly.FromDateTime(Countdown.Local(edge, zone)))
        );
        Assert.Equal(hoursOfTheDay, (second - first).TotalHours);
        Assert.Equal(24, (third - second).TotalHours);
        Assert.Equal(first, Countdown.LastEdge(first, 5, zone));
        Assert.Equal(first, Countdown.LastEdge(second.AddTicks(-1), 5, zone));
    }

    [Theory]
    [InlineData("2027-03-01 09:59:59", 5, "2027-02-28")]
    [InlineData("2027-03-01 10:00", 5, "2027-03-01")]
    [InlineData("2027-03-01 04:59", 0, "2027-02-28")]
    [InlineData("2027-03-01 05:00", 0, "2027-03-01")]
    public void The_games_day_begins_at_its_edge(string now, int hour, string day) =>
        Assert.Equal(
            DateOnly.Parse(day, Util.Culture),
            Countdown.DayOf(Utc(now), TimeSpan.FromHours(hour), Zones.NewYork)
        );

    // Seconds from the start of a 600-second timer to now, and what is left.
    [Theory]
    [InlineData(0, 600)]
    [InlineData(100, 500)]
    [InlineData(599.5, 0.5)]
    [InlineData(600, 0)]
    [InlineData(700, 0)]
    [InlineData(-3600, 600)] // the clock put back an hour
    [InlineData(-86400, 600)] // and a day
    public void What_is_left_of_a_timer_stays_between_nothing_and_the_whole(double since, double left)
    {
        var start = Utc("2027-03-01 12:00");
        var now = start.AddSeconds(since);
        Assert.Equal(left, Countdown.Left(start.AddSeconds(600), 600, now), 6);
        Assert.Equal(left, Countdown.LeftFrom(start, 600, now), 6);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(double.NaN)]
    public void A_timer_of_no_length_has_nothing_left(double whole)
    {
        var now = Utc("2027-03-01 12:00");
        Assert.Equal(0, Countdown.Left(now.AddHours(1), whole, now));
        Assert.Equal(0, Countdown.LeftFrom(now, whole, now));
    }

    [Fact]
    public void A_countdown_to_an_edge_ends_at_the_edge_to_the_tick()
    {
        var edge = Utc("2027-03-01 05:00");
        Assert.Equal(0.25, Countdown.SecondsTo(edge, edge.AddSeconds(-0.25)), 9);
        Assert.Equal(0, Countdown.SecondsTo(edge, edge.AddTicks(1)));
    }

    [Theory]
    [InlineData("2027-03-01 04:59:59.5", 1, "2027-03-01 04:59:59")]
    [InlineData("2027-02-28 12:00", 61200, "2027-02-28 12:00")]
    [InlineData("2027-02-27 12:00", 86400, "2027-02-28 05:00")]
    public void A_countdown_armed_for_an_edge_ends_there_and_never_counts_more_than_its_whole(
        string now,
        long seconds,
        string start
    )
    {
        var edge = Utc("2027-03-01 05:00");
        Assert.Equal((Utc(start), seconds), Countdown.Arm(edge, Utc(now), TimeSpan.FromDays(1)));
    }

    [Fact]
    public void A_countdown_held_at_its_whole_shows_what_it_shows_at_its_start()
    {
        var end = Utc("2027-03-01 05:00");
        var whole = TimeSpan.FromSeconds(10.5);
        var atStart = Countdown.Arm(end, end - whole);
        Assert.Equal((end.AddSeconds(-11), 11L), atStart);
        Assert.Equal(atStart, Countdown.Arm(end, end.AddMinutes(-5), whole));
    }

    [Theory]
    [InlineData("2027-11-07 10:00", 25)]
    [InlineData("2027-03-14 09:00", 23)]
    [InlineData("2027-03-01 10:00", 24)]
    public void A_games_day_lasts_what_its_night_of_daylight_saving_makes_it(string fiveLocal, int hours) =>
        Assert.Equal(TimeSpan.FromHours(hours), Countdown.DayEndingAt(Utc(fiveLocal), 5, Zones.NewYork));
}
