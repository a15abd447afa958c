using System.Globalization;

namespace FrameWork;

/// <summary>The device clock corrected by the server's, Unix times, and durations as clock faces.</summary>
public static class TimeUtil
{
    public static readonly DateTime DateOriginal = new(1970, 1, 1);

    // Device clock minus server clock, in seconds.
    private static long _serverOffset
    {
        get => Own._serverOffset;
        set => Own._serverOffset = value;
    }

    /// <summary>True once a server time has been applied.</summary>
    public static bool IsSync
    {
        get => Own.IsSync;
        private set => Own.IsSync = value;
    }

    /// <param name="realtime">Whether to correct by the server's time.</param>
    /// <param name="isUseUtc">UTC in place of local time.</param>
    public static DateTime GetServerTimeNow(bool realtime = true, bool isUseUtc = false) =>
        (isUseUtc ? Time.UtcNow : Time.LocalNow).AddSeconds(realtime ? -_serverOffset : 0);

    /// <inheritdoc cref="GetServerTimeNow"/>
    public static DateTime GetLocalTimeNow(bool realtime = true, bool isUseUtc = false) =>
        GetServerTimeNow(realtime, isUseUtc);

    public static DateTime GetUtcTimeNow() => GetServerTimeNow(true, true);

    /// <summary>
    /// A stored moment in UTC. One kept in UTC is taken as it is; one without that mark, as an older save holds them,
    /// was a local time of the machine, and is read in the zone the machine is in now. A local time that the zone
    /// shows twice, in the hour that the clock goes back, is read as the one of the two nearer now, so that a local
    /// now given in either is now. The zero date stays itself.
    /// </summary>
    public static DateTime AsUtc(DateTime stored) => AsUtc(stored, Time.UtcNow);

    /// <summary>The same, with a local time shown twice read as the one of the two nearer <paramref name="now"/>.</summary>
    public static DateTime AsUtc(DateTime stored, DateTime now)
    {
        if (stored.Kind == DateTimeKind.Utc || stored == default)
            return stored;
        var local = DateTime.SpecifyKind(stored, DateTimeKind.Unspecified);
        var zone = Time.LocalZone;
        if (!zone.IsAmbiguousTime(local))
            return Shifted(local, zone.GetUtcOffset(local));
        var offsets = zone.GetAmbiguousTimeOffsets(local);
        var (early, late) = (Shifted(local, offsets.Max()), Shifted(local, offsets.Min()));
        return (now - early).Duration() <= (late - now).Duration() ? early : late;
    }

    /// <summary>
    /// A moment as the preferences keep one that an offer is paced from: the decimal text of its ticks, marked as UTC
    /// (a <see cref="DateTime"/>'s binary form), so that a zone moved before it is read again does not move it.
    /// </summary>
    public static string MomentText(DateTime utc) =>
        DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The moment that <see cref="MomentText"/> kept, in UTC. Plain ticks, as an older game wrote them, were the
    /// machine's local time and are read in the zone of now; missing or unreadable text is the zero date.
    /// </summary>
    public static DateTime MomentOf(string? text)
    {
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var kept) || kept <= 0)
            return default;
        if (kept <= DateTime.MaxValue.Ticks)
            return AsUtc(new DateTime(kept, DateTimeKind.Unspecified));
        // The binary form of a UTC moment is its ticks with this bit set.
        const long UtcMark = 1L << 62;
        var ticks = kept & ~UtcMark;
        return (kept & UtcMark) != 0 && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : default;
    }

    private static DateTime Shifted(DateTime local, TimeSpan offset)
    {
        var ticks = local.Ticks - offset.Ticks;
        return ticks < 0 || ticks > DateTime.MaxValue.Ticks ? default : new DateTime(ticks, DateTimeKind.Utc);
    }

    /// <summary>Takes the server's time as UTC text.</summary>
    public static void SetServerTs(string text)
    {
        var serverNow = DateTime.Parse(
            text,
            Util.Culture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal
        );
        _serverOffset = (long)(Time.UtcNow - serverNow).TotalSeconds;
        IsSync = true;
    }

    /// <summary>Takes the server's time as Unix seconds.</summary>
    public static void SetServerTS(long seconds)
    {
        _serverOffset = (long)GetTotalSecound(Time.UtcNow) - seconds;
        IsSync = true;
    }

    /// <summary>The corrected Unix time.</summary>
    public static double GetLocalTS() => GetTotalSecound(GetUtcTimeNow());

    /// <summary>1 for a Unix time in the past, -1 for one in the future.</summary>
    public static int CompareLocalTimeTs(long ts) => Math.Sign((long)GetLocalTS() - ts);

    public static long DateTimeToTimestamp(DateTime t) =>
        (long)GetTotalSecound(t) - (t.Kind == DateTimeKind.Utc ? 0 : (long)Time.LocalZone.GetUtcOffset(t).TotalSeconds);

    /// <summary>The local time of a Unix time.</summary>
    public static DateTime GetServerTS(long ts) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(ts), Time.LocalZone);

    public static double GetTotalSecound(DateTime t) => (t - DateOriginal).TotalSeconds;

    public static int GetDayOfYear() => GetUtcTimeNow().DayOfYear;

    public static int GetDayOfMonth() => GetUtcTimeNow().Day;

    public static int GetMonth() => GetUtcTimeNow().Month;

    public static DateTime GetDateTimeWithTimeZoneOffset(double seconds) => GetUtcTimeNow().AddSeconds(seconds);

    public static bool IsOverDayFromTime(long ts) => Time.LocalNow.Date > GetServerTS(ts).Date;

    /// <summary>The time that has passed since a Unix time.</summary>
    public static TimeSpan GetTimeSpanUtcNow(long ts) => GetUtcTimeNow() - DateOriginal.AddSeconds(ts);

    /// <summary>What is left of a countdown of that many seconds that began at a Unix time.</summary>
    public static double GetRemainTimeWithSince1970SecUtc(long ts, double seconds) =>
        Math.Max(0, seconds - Math.Max(0, GetTimeSpanUtcNow(ts).TotalSeconds));

    /// <summary>With <paramref name="isCheckServer"/>, false until the server's time is known.</summary>
    public static bool GetIsTimeIn(DateTime start, DateTime end, bool flag, bool isCheckServer) =>
        GetIsTimeAfter(start, flag, isCheckServer) && GetLocalTimeNow(flag) <= end;

    public static bool GetIsTimeAfter(DateTime start, bool flag, bool isCheckServer) =>
        (IsSync || !isCheckServer) && GetLocalTimeNow(flag) >= start;

    /// <summary>Answers once; with <paramref name="isStrongNet"/>, after the server has been asked.</summary>
    public static void GetIsTimeIn(DateTime start, DateTime end, Action<bool> callback, bool isStrongNet)
    {
        if (isStrongNet)
            NetTimeService.Instance.GetNetTime(_ => Answer(), _ => callback(false));
        else
            Answer();

        void Answer() => callback(GetIsTimeIn(start, end, flag: false, isCheckServer: true));
    }

    /// <summary>Minutes and seconds: "2:05".</summary>
    public static string ToDateTime(double seconds) => $"{(long)seconds / 60}:{(long)seconds % 60:D2}";

    /// <summary>Hours, minutes and seconds: "01:01:01".</summary>
    public static string GetRefreshTime(double seconds)
    {
        var whole = Math.Max(0, (long)seconds);
        return $"{whole / 3600:D2}:{whole / 60 % 60:D2}:{whole % 60:D2}";
    }

    /// <summary>Reads year, month, day, hour, minute and second, joined by the separator.</summary>
    public static DateTime Format(string? text, char separator)
    {
        if (string.IsNullOrEmpty(text))
            throw new FormatException("strTime is not time string is null");
        var parts = text.Split(separator);
        return new DateTime(Part(0), Part(1), Part(2), Part(3), Part(4), Part(5));

        int Part(int index) => int.Parse(parts[index], Util.Culture);
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public long _serverOffset;
        public bool IsSync;
    }
}
