namespace Windage.Engine;

/// <summary>Scaled, unscaled and real time in seconds, and the calendar.</summary>
public static class Time
{
    /// <summary>The scaled length of this frame.</summary>
    public static float Delta => Clock.Delta;
    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>How fast game time runs, from the next frame on. 0 stops it.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }

    /// <summary>The scaled length of a fixed step. 0 stops the fixed steps.</summary>
    public static float FixedDelta
    {
        get => Clock.FixedDelta;
        set => Clock.FixedDelta = Math.Max(0, value);
    }

    /// <summary>Scaled time at the start of this frame.</summary>
    public static float Elapsed => (float)Clock.Elapsed;

    /// <summary>The same, exact however long the game has run.</summary>
    public static double ElapsedExact => Clock.Elapsed;
    public static float UnscaledElapsed => (float)Clock.UnscaledElapsed;

    /// <summary>Time since the start, read now; stalls count in full.</summary>
    public static float RealElapsed => (float)Clock.RealElapsed;

    /// <summary>The same, exact however long the game has run.</summary>
    public static double RealElapsedExact => Clock.RealElapsed;
    public static int Frame => Clock.Frame;

    /// <summary>The real time at which a frame began; see <see cref="FrameClock.RealTimeAtFrame"/>.</summary>
    internal static double RealTimeAtFrame(int frame) => Clock.RealTimeAtFrame(frame);

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => Source.GetLocalNow().DateTime;
    public static TimeZoneInfo LocalZone => Source.LocalTimeZone;

    private static FrameClock Clock => Runtime.Current.Clock;
    private static TimeProvider Source => Runtime.Current.Options.Clock;
}
