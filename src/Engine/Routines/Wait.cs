namespace Windage.Engine;

/// <summary>Something that a routine can yield to wait for: a delay, a load, a request, a tween, a routine.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>The waits that routines yield. Each lasts until the next frame at least; yield null for just that.</summary>
public static class Wait
{
    /// <summary>Resumes after this frame is drawn, or after the next one if that moment has passed.</summary>
    public static object EndOfFrame { get; } = new();

    public static IWaitable Seconds(float seconds) => new Delay(seconds, real: false);

    public static IWaitable RealSeconds(float seconds) => new Delay(seconds, real: true);

    public static IWaitable Until(Func<bool> condition) => new Condition(condition, expected: true);

    public static IWaitable While(Func<bool> condition) => new Condition(condition, expected: false);

    private sealed class Delay(float seconds, bool real) : IWaitable
    {
        private readonly double _endsAt = Now(real) + seconds;

        public bool IsDone => Now(real) >= _endsAt;

        private static double Now(bool real) =>
            real ? Runtime.Current.Clock.RealElapsed : Runtime.Current.Clock.Elapsed;
    }

    private sealed class Condition(Func<bool> test, bool expected) : IWaitable
    {
        public bool IsDone => test() == expected;
    }
}
