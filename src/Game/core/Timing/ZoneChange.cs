namespace FrameWork;

/// <summary>
/// The one signal that the machine's time zone has changed while the game runs: noticed once a frame by
/// <see cref="TimerMgr"/>, it first arms every <see cref="LocalTimer"/> again in the new zone, then raises
/// <see cref="Changed"/>. Nothing else reads the zone to find out whether it moved.
/// </summary>
public static class ZoneChange
{
    // How often the system's zone is read afresh, in real seconds: the runtime keeps the one it read first.
    private const double SystemZoneRefresh = 5;

    /// <summary>Raised with the zone that the machine has left, once every <see cref="LocalTimer"/> follows the new one.</summary>
    public static event Action<TimeZoneInfo>? Changed
    {
        add => Own.Changed += value;
        remove => Own.Changed -= value;
    }

    /// <summary>The zone that the game last saw the machine in.</summary>
    public static TimeZoneInfo Seen => Own.Seen ??= Time.LocalZone;

    /// <summary>Takes the zone of now as the one the game is in, without a signal: at the start.</summary>
    internal static void Start()
    {
        Own.Seen = Time.LocalZone;
        Own.RefreshedAt = Time.RealElapsedExact;
    }

    /// <summary>Raises the signal if the zone is not the one seen last.</summary>
    internal static void Watch()
    {
        RefreshSystemZone();
        var now = Time.LocalZone;
        var seen = Seen;
        if (Same(seen, now))
            return;
        Own.Seen = now;
        LocalTimer.FollowTheZone();
        Own.Changed?.Invoke(seen);
    }

    /// <summary>Whether two zones show the same local time at every instant.</summary>
    public static bool Same(TimeZoneInfo a, TimeZoneInfo b) =>
        ReferenceEquals(a, b) || (a.Id == b.Id && a.HasSameRules(b));

    // A game on the system's clock keeps the zone the system had when it was first read; a journey or the settings
    // change it only once it is read again.
    private static void RefreshSystemZone()
    {
        if (Time.RealElapsedExact - Own.RefreshedAt < SystemZoneRefresh)
            return;
        Own.RefreshedAt = Time.RealElapsedExact;
        if (ReferenceEquals(Time.LocalZone, TimeZoneInfo.Local))
            TimeZoneInfo.ClearCachedData();
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public TimeZoneInfo? Seen;
        public double RefreshedAt;
        public Action<TimeZoneInfo>? Changed;
    }
}
