namespace FrameWork;

/// <summary>
/// A countdown to a local wall time, the one way for a timer whose end or daily edge is one: it keeps the wall time
/// (for a daily edge, also its time of day) and is armed, by <see cref="Countdown"/>, for the instant at which the
/// zone now in force shows it: when it is set, at every start, and again at every <see cref="ZoneChange"/>. Its
/// <see cref="Clock"/> of the same id counts down to that instant; once the zone shows the wall time, the timer calls
/// its owner once. A clock that ends before then, whatever moved it, arms the timer again for the same wall time: it
/// is never dropped.
/// <para>
/// The wall time itself is not stored here: its owner keeps it (a table's date, a day it has stamped) and sets the
/// timer again at each start. A timer that has called its owner waits for nothing until it is set again.
/// </para>
/// </summary>
public sealed class LocalTimer
{
    // A clock counts whole seconds and the game's clock may stray a little from the device's.
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(1);

    private Action? _onDue;
    private TimeSpan? _whole;
    private TimeSpan? _dailyAt;

    private LocalTimer(string id, DateTime wallTime, Action onDue, TimeSpan? whole, TimeSpan? dailyAt)
    {
        Id = id;
        Take(wallTime, onDue, whole, dailyAt);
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

    /// <summary>Seconds from the device's now to <see cref="Due"/>, never below 0.</summary>
    public double SecondsLeft => Countdown.SecondsTo(Due, Time.UtcNow);

    private static Dictionary<string, LocalTimer> Timers => Runtime.Get<Kept>().Timers;

    /// <summary>
    /// Sets the timer of that id to wait for a local wall time, then call <paramref name="onDue"/> once; it replaces
    /// what the timer of that id waited for. The countdown's whole is <paramref name="whole"/>, or else what is left
    /// when it is armed. A wall time already shown calls the owner on the next frame.
    /// </summary>
    public static LocalTimer Set(string id, DateTime wallTime, Action onDue, TimeSpan? whole = null) =>
        Setup(id, wallTime, onDue, whole, dailyAt: null);

    /// <summary>
    /// Sets the timer of that id to wait for the next daily edge at that local time of day (strictly after now, by
    /// <see cref="Countdown.NextEdge(DateTime, TimeSpan, TimeZoneInfo)"/>), then call <paramref name="onDue"/> once.
    /// Its countdown's whole is the game's day that ends at the edge.
    /// </summary>
    public static LocalTimer Daily(string id, TimeSpan at, Action onDue) =>
        Setup(id, Countdown.Local(Countdown.NextEdge(Time.UtcNow, at, Time.LocalZone)), onDue, null, at);

    /// <summary>
    /// The same for the edge that begins a given local date, as one that waits for the day after something stamped
    /// with its day: the timer keeps that date, so that it happens once a local date whatever the zone.
    /// </summary>
    public static LocalTimer Daily(string id, DateOnly day, TimeSpan at, Action onDue) =>
        Setup(id, day.ToDateTime(TimeOnly.MinValue) + at, onDue, null, at);

    /// <summary>The timer of that id, if one has been set in this game.</summary>
    public static LocalTimer? Get(string id) => Timers.GetValueOrDefault(id);

    /// <summary>Stops following the wall time: the timer calls nobody, and its clock is left as it stands.</summary>
    public void Stop()
    {
        Clock.OnClockEnd -= OnClockEnd;
        _onDue = null;
        Timers.Remove(Id);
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

    private static LocalTimer Setup(string id, DateTime wallTime, Action onDue, TimeSpan? whole, TimeSpan? dailyAt)
    {
        if (!Timers.TryGetValue(id, out var timer))
            return Timers[id] = new LocalTimer(id, wallTime, onDue, whole, dailyAt);
        timer.Take(wallTime, onDue, whole, dailyAt);
        timer.Clock = timer.Arm();
        return timer;
    }

    private void Take(DateTime wallTime, Action onDue, TimeSpan? whole, TimeSpan? dailyAt)
    {
        WallTime = DateTime.SpecifyKind(wallTime, DateTimeKind.Unspecified);
        _onDue = onDue;
        _whole = whole;
        _dailyAt = dailyAt;
        HasFired = false;
    }

    // The countdown runs on the game's clock; the instant is read on the device's, so its distance carries over.
    private Clock Arm()
    {
        var due = Due;
        var now = Time.UtcNow;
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
        if (Due - Time.UtcNow >= Slack)
        {
            // Ended before the zone shows the wall time: a zone moved on, or the clock was put back.
            Clock = Arm();
            return;
        }
        HasFired = true;
        _onDue();
    }

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly Dictionary<string, LocalTimer> Timers = [];
    }
}
