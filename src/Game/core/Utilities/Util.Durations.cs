namespace FrameWork;

// Durations as the player reads them, and dates as Unix times.
public static partial class Util
{
    // Each duration that speaks in the language's units is made through the texts, so that a countdown showing it
    // follows a change of language at once, however long until its next tick.

    /// <summary>Total hours and minutes, or minutes and seconds below an hour.</summary>
    public static string formatDateTime(double secondTime) => Follows(() => HoursOrMinutes(secondTime));

    public static string formatDateTimeWithoutSecAndDay(double secondTime) =>
        Follows(() => HoursAndMinutes(secondTime));

    public static string formatDateTimeWithOutSecond(double secondTime) => Follows(() => DaysOrHours(secondTime));

    /// <summary>The largest unit alone.</summary>
    public static string formatDateTimeOne(double secondTime, bool onlyShowNum = false) =>
        onlyShowNum ? LargestUnit(secondTime, onlyShowNum) : Follows(() => LargestUnit(secondTime, onlyShowNum));

    /// <summary>Every unit from the largest down to the seconds.</summary>
    public static string formatDateTimeToDay(double secondTime, bool needTimeText = true) =>
        Follows(() => EveryUnit(secondTime));

    private static string HoursOrMinutes(double secondTime) =>
        new Duration(secondTime) switch
        {
            { IsOver: true } => "0",
            { TotalHours: 0 } span => Minutes(span.Minutes) + Seconds(span.Seconds),
            var span => Hours(span.TotalHours) + Minutes(span.Minutes),
        };

    private static string HoursAndMinutes(double secondTime) =>
        new Duration(secondTime) switch
        {
            { IsOver: true } => "",
            var span => Hours(span.TotalHours) + Minutes(Math.Max(span.Minutes, 1)),
        };

    private static string DaysOrHours(double secondTime) =>
        new Duration(secondTime) switch
        {
            { IsOver: true } => "",
            { Days: > 0 } span => Days(span.Days) + Hours(span.Hours),
            var span => Hours(span.Hours) + Minutes(span.Hours == 0 ? Math.Max(span.Minutes, 1) : span.Minutes),
        };

    private static string LargestUnit(double secondTime, bool onlyShowNum)
    {
        var span = new Duration(secondTime);
        if (span.IsOver)
            return "0";
        var (number, unit) = span switch
        {
            { Days: > 0 } => ($"{span.Days}", DayUnit),
            { Hours: > 0 } => ($"{span.Hours:00}", HourUnit),
            _ => (span.Minutes > 1 ? $"{span.Minutes}" : "01", MinuteUnit),
        };
        return onlyShowNum ? number : number + unit;
    }

    private static string EveryUnit(double secondTime) =>
        new Duration(secondTime) switch
        {
            { IsOver: true } => "0",
            var span => (span.Days > 0 ? Days(span.Days) : "")
                + (span.TotalHours > 0 ? Hours(span.Hours) : "")
                + Minutes(span.Minutes)
                + Seconds(span.Seconds),
        };

    /// <summary>The two largest units.</summary>
    public static string formatDateTimeDayToSec(double secondTime, bool needTimeText = true) =>
        new Duration(secondTime) is { Days: > 0 } span
            ? Follows(() => Days(span.Days) + Hours(span.Hours))
            : formatDateTime(secondTime);

    public static string formatDateTimeHMS(double secondTime, bool needTimeText = true) =>
        new Duration(secondTime) switch
        {
            { IsOver: true } => "00: 00: 00",
            { Days: > 0 } span => $"{span.Days}: {span.Hours:00}: ",
            var span => $"{span.Hours:00}: {span.Minutes:00}: {span.Seconds:00}",
        };

    /// <summary>Milliseconds from the epoch to a local wall-clock time.</summary>
    public static long ConvertDateTimeToUnixTime(DateTime time) =>
        (time - LocalEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>Seconds from the epoch to now.</summary>
    public static long ConvertDateTimeToUnixTime(bool isServerTime) =>
        (long)TimeUtil.GetTotalSecound(isServerTime ? TimeUtil.GetServerTimeNow(true, true) : TimeUtil.GetUtcTimeNow());

    /// <summary>
    /// The moment that many seconds after the epoch, in UTC: the rank lists' periods are the server's, and a zone
    /// changed meanwhile moves none of their ends.
    /// </summary>
    public static DateTime ConvertUnixTimeToDateTime(long ticks) => DateTime.UnixEpoch.AddSeconds(ticks);

    /// <summary>
    /// The UTC moment of a time that <see cref="ConvertUnixTimeToDateTime"/> gave: itself. An older save kept the
    /// wall-clock time of its zone, without summer time, which is read in the zone of now.
    /// </summary>
    public static DateTime UtcOfUnixWallTime(DateTime wall) =>
        wall.Kind == DateTimeKind.Utc
            ? wall
            : new(
                Math.Clamp(wall.Ticks - (LocalEpoch - DateTime.UnixEpoch).Ticks, 0, DateTime.MaxValue.Ticks),
                DateTimeKind.Utc
            );

    /// <summary>
    /// Whether a period that begins or ends at <paramref name="moment"/> is later than the one stored at
    /// <paramref name="stored"/>: a whole day or week on. An older save's wall time, read in a zone other than its
    /// own, stands hours off, which is no later period.
    /// </summary>
    public static bool IsLaterPeriod(DateTime moment, DateTime stored) =>
        moment - UtcOfUnixWallTime(stored) > TimeSpan.FromHours(20);

    public static DateTime GetDateTime(TimeOfDay timeOfDay) => new(timeOfDay.Year, timeOfDay.Month, timeOfDay.Day);

    public static TimeOfDay GetTimeOfDay(DateTime dateTime) => new(dateTime.Year, dateTime.Month, dateTime.Day);

    private static DateTime LocalEpoch => TimeUtil.GetServerTS(0);

    private static string Follows(Func<string> make) => LanguageController.Instance.Make(make);

    private static string DayUnit => LanguageController.Instance.GetContent("Member10") + " ";
    private static string HourUnit => LanguageController.Instance.GetContent("mp28") + " ";
    private static string MinuteUnit => LanguageController.Instance.GetContent("mp29") + " ";

    private static string Days(long count) => count + DayUnit;

    private static string Hours(long count) => $"{count:00}{HourUnit}";

    private static string Minutes(long count) => $"{count:00}{MinuteUnit}";

    private static string Seconds(long count) => $"{count:00}{LanguageController.Instance.GetContent("mp30")}";

    private readonly struct Duration(double seconds)
    {
        private readonly long _whole = (long)seconds;

        public bool IsOver => _whole <= 0;
        public long Days => _whole / 86400;
        public long TotalHours => _whole / 3600;
        public long Hours => TotalHours % 24;
        public long Minutes => _whole / 60 % 60;
        public long Seconds => _whole % 60;
    }
}
