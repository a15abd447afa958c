namespace FrameWork;

/// <summary>
/// A stopwatch on the game's real clock, which a headless run steps as it is told: how long some work has taken, as
/// the game counts time.
/// </summary>
public sealed class RealWatch
{
    private double _startedAt = Time.RealElapsedExact;

    public static RealWatch StartNew() => new();

    public TimeSpan Elapsed => TimeSpan.FromSeconds(Time.RealElapsedExact - _startedAt);

    public long ElapsedMilliseconds => (long)Elapsed.TotalMilliseconds;

    public void Restart() => _startedAt = Time.RealElapsedExact;
}
