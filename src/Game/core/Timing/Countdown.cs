namespace FrameWork;

/// <summary>
/// How the game counts time, in one place. Every moment the game keeps is in UTC, and every rule below takes and gives
/// UTC moments.
/// <para>
/// A daily edge is the instant at which the machine's zone rules show a local hour: the five in the morning of the
/// shop, the tasks and the cards, the midnight of a new day, the eight o'clock of the daily mission. Because it is
/// worked out in the zone's rules, a day of 23 or 25 hours still has one edge, at that local hour; an hour that a
/// jump of daylight saving time skips is had at the first instant past the jump, and an hour that a day shows twice
/// is had the first time. <see cref="NextEdge(DateTime, TimeSpan, TimeZoneInfo)"/> is always after now: at the very
/// instant of an edge, the next one is a day on, so that a roll is armed for the edge to come and never for the one
/// just passed. A countdown to an edge ends at that instant, to the tick, not on a whole second before it.
/// </para>
/// <para>
/// What is left of a timer comes from its end and its whole length, and is never more than the whole nor less than
/// 0. A clock put back before a timer's start leaves it at its whole length, with its end where it was, until the
/// clock catches up: putting the clock back neither ends a timer nor starts it again from later. Nothing here
/// reads or writes the save.
/// </para>
/// </summary>
public static class Countdown
{
    /// <summary>The first edge at that local time of day strictly after <paramref name="now"/>.</summary>
    public static DateTime NextEdge(DateTime now, TimeSpan at, TimeZoneInfo zone) => Edge(now, at, zone, next: true).At;

    /// <summary>The latest edge at that local time of day at or before <paramref name="now"/>.</summary>
    public static DateTime LastEdge(DateTime now, TimeSpan at, TimeZoneInfo zone) =>
        Edge(now, at, zone, next: false).At;

    /// <inheritdoc cref="NextEdge(DateTime, TimeSpan, TimeZoneInfo)"/>
    public static DateTime NextEdge(DateTime now, int hour, TimeZoneInfo zone) =>
        NextEdge(now, TimeSpan.FromHours(hour), zone);

    /// <inheritdoc cref="LastEdge(DateTime, TimeSpan, TimeZoneInfo)"/>
    public static DateTime LastEdge(DateTime now, int hour, TimeZoneInfo zone) =>
        LastEdge(now, TimeSpan.FromHours(hour), zone);

    /// <summary>The same in the zone the machine is in now.</summary>
    public static DateTime NextEdge(DateTime now, int hour) => NextEdge(now, hour, Time.LocalZone);

    /// <inheritdoc cref="NextEdge(DateTime, int)"/>
    public static DateTime LastEdge(DateTime now, int hour) => LastEdge(now, hour, Time.LocalZone);

    /// <summary>
    /// The game's day that <paramref name="now"/> falls in, for a day that begins at that local time: the local date of
    /// the last edge. Midnight gives the plain local date.
    /// </summary>
    public static DateOnly DayOf(DateTime now, TimeSpan at, TimeZoneInfo zone) => Edge(now, at, zone, next: false).Day;

    /// <summary>The local date that the machine's zone shows at <paramref name="now"/>.</summary>
    public static DateOnly Today(DateTime now) => DayOf(now, TimeSpan.Zero, Time.LocalZone);

    /// <summary>
    /// The wall time that shows the time of day of <paramref name="wallTime"/> that many local dates after it: a daily
    /// edge counted from a local moment, whatever the length of the days between.
    /// </summary>
    public static DateTime DaysAfter(DateTime wallTime, int days) =>
        WallTime(DateOnly.FromDateTime(wallTime).AddDays(days), wallTime.TimeOfDay);

    /// <summary>The wall time of that local date at that time of day, for a timer that waits for the zone to show it.</summary>
    public static DateTime WallTime(DateOnly day, TimeSpan at) =>
        DateTime.SpecifyKind(day.ToDateTime(TimeOnly.MinValue) + at, DateTimeKind.Unspecified);

    /// <summary>The instant at which the zone shows that time of day on that local date, by the rules above.</summary>
    public static DateTime EdgeOn(DateOnly day, TimeSpan at, TimeZoneInfo zone)
    {
        var local = day.ToDateTime(TimeOnly.MinValue, DateTimeKind.Unspecified) + at;
        TimeSpan offset;
        if (zone.IsInvalidTime(local))
            // Skipped by a jump forward: the clock as it stood before the jump would have shown it a little later.
            offset = zone.GetUtcOffset(local.AddDays(-1));
        else if (zone.IsAmbiguousTime(local))
            offset = zone.GetAmbiguousTimeOffsets(local).Max();
        else
            offset = zone.GetUtcOffset(local);
        return DateTime.SpecifyKind(local - offset, DateTimeKind.Utc);
    }

    /// <summary>Seconds from now to a moment, never below 0.</summary>
    public static double SecondsTo(DateTime end, DateTime now) => Math.Max(0, (end - now).TotalSeconds);

    /// <summary>Whether <paramref name="end"/> comes no later than <paramref name="most"/> after <paramref name="from"/>.</summary>
    public static bool EndsWithin(DateTime end, DateTime from, TimeSpan most) =>
        SecondsTo(end, from) <= most.TotalSeconds;

    /// <summary>
    /// The seconds left of a timer of <paramref name="whole"/> seconds that ends at <paramref name="end"/>: between 0
    /// and the whole, whole while the clock stands before the start.
    /// </summary>
    public static double Left(DateTime end, double whole, DateTime now) =>
        whole > 0 ? Math.Clamp((end - now).TotalSeconds, 0, whole) : 0;

    /// <summary>The same for a timer kept by its start.</summary>
    public static double LeftFrom(DateTime start, double whole, DateTime now) =>
        whole > 0 ? Math.Clamp(whole - (now - start).TotalSeconds, 0, whole) : 0;

    /// <summary>
    /// A countdown of whole seconds that ends at <paramref name="end"/> to the tick: the seconds, rounded up, and the
    /// start that many seconds before the end, a moment at or before now. An end already passed gives 0 seconds from
    /// now.
    /// </summary>
    public static (DateTime Start, long Seconds) Arm(DateTime end, DateTime now)
    {
        var seconds = (long)Math.Ceiling(SecondsTo(end, now));
        return seconds == 0 ? (now, 0) : (end.AddSeconds(-seconds), seconds);
    }

    /// <summary>
    /// The same, never longer than <paramref name="whole"/>: with the clock put back before the start, the countdown
    /// is armed as at its start, waits there and still ends at <paramref name="end"/>.
    /// </summary>
    public static (DateTime Start, long Seconds) Arm(DateTime end, DateTime now, TimeSpan whole) =>
        Arm(end, now < end - whole ? end - whole : now);

    /// <summary>How long the game's day that ends at <paramref name="edge"/> lasts: 23, 24 or 25 hours.</summary>
    public static TimeSpan DayEndingAt(DateTime edge, int hour, TimeZoneInfo zone) =>
        edge - LastEdge(edge.AddTicks(-1), hour, zone);

    /// <summary>The local time that the machine's zone shows at a UTC moment.</summary>
    public static DateTime Local(DateTime utc) => Local(utc, Time.LocalZone);

    /// <summary>The local time that the zone shows at a UTC moment.</summary>
    public static DateTime Local(DateTime utc, TimeZoneInfo zone) =>
        DateTime.SpecifyKind(
            TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone),
            DateTimeKind.Unspecified
        );

    private static (DateOnly Day, DateTime At) Edge(DateTime now, TimeSpan at, TimeZoneInfo zone, bool next)
    {
        now = DateTime.SpecifyKind(now, DateTimeKind.Utc);
        var today = DateOnly.FromDateTime(Local(now, zone));
        // The edges of the days around today's; one of them is the answer, whatever the zone's jumps.
        if (next)
        {
            for (var day = today.AddDays(-1); ; day = day.AddDays(1))
            {
                var edge = EdgeOn(day, at, zone);
                if (edge > now)
                    return (day, edge);
            }
        }
        for (var day = today.AddDays(1); ; day = day.AddDays(-1))
        {
            var edge = EdgeOn(day, at, zone);
            if (edge <= now)
                return (day, edge);
        }
    }
}
