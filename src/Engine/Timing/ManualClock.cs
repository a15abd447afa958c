namespace Windage.Engine;

/// <summary>
/// A clock that moves only when told to, for headless runs. Its time zone is UTC until told otherwise. A start given
/// with an offset is that moment: the zone, not the offset, decides what the calendar shows.
/// </summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    /// <summary>A sixtieth of a second, rounded up so that sixty frames never fall short of one.</summary>
    public static readonly TimeSpan FrameLength = TimeSpan.FromTicks(166_667);

    // The base class works the local time out from the ticks of what GetUtcNow gives, so that must carry no offset.
    private DateTimeOffset _start = start.ToUniversalTime();
    private long _ticks;
    private TimeZoneInfo _zone = TimeZoneInfo.Utc;

    public ManualClock()
        : this(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero)) { }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override TimeZoneInfo LocalTimeZone => Volatile.Read(ref _zone);

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => _start.AddTicks(GetTimestamp());

    public void Advance(TimeSpan time) => Interlocked.Add(ref _ticks, time.Ticks);

    /// <summary>Sets the date and time forward or back while no time passes, as a user can.</summary>
    public void ShiftCalendar(TimeSpan by) => _start += by;

    /// <summary>Moves the machine to another time zone while no time passes, as a user or a journey can.</summary>
    public void ChangeZone(TimeZoneInfo zone) => Volatile.Write(ref _zone, zone);
}
