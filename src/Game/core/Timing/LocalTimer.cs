using System.Globalization;

namespace FrameWork;

/// <summary>
/// A countdown to a local wall time, the one way for a timer whose end or daily edge is one: it keeps the wall time
/// (for a daily edge, also its time of day) and is armed, by <see cref="Countdown"/>, for the instant at which the
/// zone now in force shows it: when it is set, at every start, and again at every <see cref="ZoneChange"/>. Its
/// <see cref="Clock"/> of the same id counts down to that instant; once the zone shows the wall time, the timer calls
/// its owner once. A clock that ends before then, whatever moved it, arms the timer again for the same wall time: it
/// is never dropped.
/// <para>
/// Its owner sets it again at each start, from the wall time it keeps itself (a table's date, a day it has stamped) or
/// from the one the timer kept in the preferences (<see cref="WallTimeKept"/>) while it waited. A timer that has called its
/// owner waits for nothing until it is set again. It reads the device's clock, as the calendar's features do, or
/// with <c>onGameClock</c> the game's own (<see cref="TimerMgr.GetUtcNow"/>), which setting the device's clock does
/// not move.
/// </para>
/// </summary>
public sealed class LocalTimer
{
    // A clock counts whole seconds and the game's clock may stray a little from the device's.
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(1);

    private const string KeptPrefix = "LocalTimer.";

    private Action? _onDue;
    private TimeSpan? _whole;
    private TimeSpan? _dailyAt;
    private bool _onGameClock;

    private LocalTimer(string id, DateTime wallTime, Action onDue, TimeSpan? whole, TimeSpan? dailyAt, bool onGameClock)
    {
        Id = id;
        Take(wallTime, onDue, whole, dailyAt, onGameClock);
        Clock = Arm();
    }

    /// <summary>The id of the timer and of its clock.</summary>
    public string Id { get; }

    /// <summary>The local date and time of day that the timer waits for.</summary>
    public DateTime WallTime { get; private set; }

    /// <summary>The persistent countdown to <see cref="Due"/>, which windows may show.</summary>
    public Clock Clock { get; private set; }

    /// <summary>Whether it has called its owner for the wall time it was last set to.</summary>
    public bool HasFired { get; private set; }

    /// <summary>The instant at which the zone the machine is in now shows <see cref="WallTime"/>, in UTC.</summary>
    public DateTime Due => Countdown.EdgeOn(DateOnly.FromDateTime(WallTime), WallTime.TimeOfDay, Time.LocalZone);

    /// <summary>Seconds from now to <see cref="Due"/>, never below 0.</summary>
    public double SecondsLeft => Countdown.SecondsTo(Due, Now);

    private DateTime Now => _onGameClock ? TimerMgr.Instance.GetUtcNow() : Time.UtcNow;

    private static Dictionary<string, LocalTimer> Timers => Runtime.Get<Kept>().Timers;

    /// <summary>
    /// Sets the timer of that id to wait for a local wall time, then call <paramref name="onDue"/> once; it replaces
    /// what the timer of that id waited for. The countdown's whole is <paramref name="whole"/>, or else what is left
    /// when it is armed. A wall time already shown calls the owner on the next frame.
    /// </summary>
    public static LocalTimer Set(
        string id,
        DateTime wallTime,
        Action onDue,
        TimeSpan? whole = null,
        bool onGameClock = false
    ) => Setup(id, wallTime, onDue, whole, dailyAt: null, onGameClock);

    /// <summary>
    /// Sets the timer of that id to wait for the next daily edge at that local time of day (strictly after now, by
    /// <see cref="Countdown.NextEdge(DateTime, TimeSpan, TimeZoneInfo)"/>), then call <paramref name="onDue"/> once.
    /// Its countdown's whole is the game's day that ends at the edge. Set again by the call it makes, it waits for the
    /// edge after the one just had, even if it called a moment before it.
    /// </summary>
    public static LocalTimer Daily(string id, TimeSpan at, Action onDue, bool onGameClock = false)
    {
        var from = onGameClock ? TimerMgr.Instance.GetUtcNow() : Time.UtcNow;
        if (Get(id) is { HasFired: true } had && had.Due > from)
            from = had.Due;
        var wall = Countdown.Local(Countdown.NextEdge(from, at, Time.LocalZone));
        return Setup(id, wall, onDue, null, at, onGameClock);
    }

    /// <summary>
    /// The same for the edge that begins a given local date, as one that waits for the day after something stamped
    /// with its day: the timer keeps that date, so that it happens once a local date whatever the zone.
    /// </summary>
    public static LocalTimer Daily(string id, DateOnly day, TimeSpan at, Action onDue, bool onGameClock = false) =>
        Setup(id, day.ToDateTime(TimeOnly.MinValue) + at, onDue, null, at, onGameClock);

    /// <summary>The timer of that id, if one has been set in this game.</summary>
    public static LocalTimer? Get(string id) => Timers.GetValueOrDefault(id);

    /// <summary>
    /// The wall time that the timer of that id waited for when the game last ran, kept in the preferences from when
    /// it was set until it called or was stopped; null if none.
    /// </summary>
    public static DateTime? WallTimeKept(string id) =>
        DateTime.TryParse(
            Preferences.GetString(KeptPrefix + id),
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var wall
        )
            ? DateTime.SpecifyKind(wall, DateTimeKind.Unspecified)
            : null;

    /// <summary>Stops following the wall time: the timer calls nobody, and its clock is left as it stands.</summary>
    public void Stop()
    {
        Clock.OnClockEnd -= OnClockEnd;
        _onDue = null;
        Timers.Remove(Id);
        Preferences.Delete(KeptPrefix + Id);
    }

    /// <summary>Arms every timer that still waits again in the zone of now: raised by <see cref="ZoneChange"/> alone.</summary>
    internal static void FollowTheZone()
    {
        foreach (var timer in Timers.Values.ToArray())
        {
            if (!timer.HasFired)
                timer.Clock = timer.Arm();
        }
    }

    private static LocalTimer Setup(
        string id,
        DateTime wallTime,
        Action onDue,
        TimeSpan? whole,
        TimeSpan? dailyAt,
        bool onGameClock
    )
    {
        if (!Timers.TryGetValue(id, out var timer))
            return Timers[id] = new LocalTimer(id, wallTime, onDue, whole, dailyAt, onGameClock);
        timer.Take(wallTime, onDue, whole, dailyAt, onGameClock);
        timer.Clock = timer.Arm();
        return timer;
    }

    private void Take(DateTime wallTime, Action onDue, TimeSpan? whole, TimeSpan? dailyAt, bool onGameClock)
    {
        WallTime = DateTime.SpecifyKind(wallTime, DateTimeKind.Unspecified);
        _onDue = onDue;
        _whole = whole;
        _dailyAt = dailyAt;
        _onGameClock = onGameClock;
        HasFired = false;
        Preferences.SetString(KeptPrefix + Id, WallTime.ToString("s", CultureInfo.InvariantCulture));
    }

    // The countdown runs on the game's clock; the instant is read on the device's, so its distance carries over.
    private Clock Arm()
    {
        var due = Due;
        var now = Now;
        var gameNow = TimerMgr.Instance.GetUtcNow();
        var whole = _dailyAt is { } at ? due - Countdown.LastEdge(due.AddTicks(-1), at, Time.LocalZone) : _whole;
        var end = gameNow + (due - now);
        var (start, seconds) = whole is { } length ? Countdown.Arm(end, gameNow, length) : Countdown.Arm(end, gameNow);
        var clock = Clock.AddOrUpdate(
            new PlayerTimeData
            {
                timeID = Id,
                time = start,
                totalSeconds = seconds,
            }
        );
        clock.OnClockEnd -= OnClockEnd;
        clock.OnClockEnd += OnClockEnd;
        return clock;
    }

    private void OnClockEnd()
    {
        if (HasFired || _onDue is null)
            return;
        if (Due - Now >= Slack)
        {
            // Ended before the zone shows the wall time: a zone moved on, or the clock was put back.
            Clock = Arm();
            return;
        }
        HasFired = true;
        Preferences.Delete(KeptPrefix + Id);
        _onDue();
    }

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly Dictionary<string, LocalTimer> Timers = [];
    }
}
