namespace Windage.Dev;

/// <summary>
/// Time zones that a driven machine can be moved to, made here so that no run depends on the zone files of the
/// machine it runs on.
/// </summary>
public static class Zones
{
    /// <summary>Eastern time of the United States: five hours behind UTC, four from the second Sunday of March (2:00
    /// becomes 3:00) to the first Sunday of November (2:00 becomes 1:00 again).</summary>
    public static TimeZoneInfo NewYork =>
        TimeZoneInfo.CreateCustomTimeZone(
            "New York",
            TimeSpan.FromHours(-5),
            "New York",
            "Eastern Standard Time",
            "Eastern Daylight Time",
            [
                TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                    DateTime.MinValue.Date,
                    DateTime.MaxValue.Date,
                    TimeSpan.FromHours(1),
                    TimeZoneInfo.TransitionTime.CreateFloatingDateRule(
                        new DateTime(1, 1, 1, 2, 0, 0),
                        3,
                        2,
                        DayOfWeek.Sunday
                    ),
                    TimeZoneInfo.TransitionTime.CreateFloatingDateRule(
                        new DateTime(1, 1, 1, 2, 0, 0),
                        11,
                        1,
                        DayOfWeek.Sunday
                    )
                ),
            ]
        );

    /// <summary>
    /// The zones that a test of local times moves the machine to: as far east as any, a zone a quarter of an hour off
    /// the hour, and far west.
    /// </summary>
    public static string[] Moves => ["+14", "+5.75", "-11"];

    /// <summary>A zone of a fixed distance from UTC, such as +14 or -12 hours.</summary>
    public static TimeZoneInfo Fixed(double hours) =>
        hours == 0
            ? TimeZoneInfo.Utc
            : TimeZoneInfo.CreateCustomTimeZone(
                $"UTC{hours:+0.##;-0.##}",
                TimeSpan.FromHours(hours),
                $"UTC{hours:+0.##;-0.##}",
                $"UTC{hours:+0.##;-0.##}"
            );

    /// <summary>"new-york", "utc", or hours from UTC such as "+14" or "-5.5".</summary>
    public static TimeZoneInfo Of(string name) =>
        name.ToLowerInvariant() switch
        {
            "new-york" => NewYork,
            "utc" => TimeZoneInfo.Utc,
            _ when double.TryParse(name, System.Globalization.CultureInfo.InvariantCulture, out var hours)
                    && hours is >= -14 and <= 14 => Fixed(hours),
            _ => throw new DriverException(
                $"No time zone '{name}': say new-york, utc, or hours from UTC such as +14 or -12."
            ),
        };
}
