using System.Collections.Concurrent;
using R3;

namespace Windage.Engine;

/// <summary>Calls back later, on the main thread. Dispose of the result to cancel.</summary>
public static class Schedule
{
    /// <summary>Game time, for observables that need more than the methods here.</summary>
    public static TimeProvider ScaledTime => Runtime.Get<TimerSystem>().Scaled;
    public static TimeProvider UnscaledTime => Runtime.Get<TimerSystem>().Unscaled;
    public static FrameProvider Frames => Runtime.Get<TimerSystem>().Frames;

    /// <summary>Calls once, never before the next frame.</summary>
    public static IDisposable After(float seconds, Action callback, bool unscaled = false) =>
        Observable.Timer(Span(seconds), unscaled ? UnscaledTime : ScaledTime).Call(callback);

    /// <summary>Calls after every period, at most once a frame.</summary>
    public static IDisposable Every(float seconds, Action callback, bool unscaled = false) =>
        Observable.Interval(Span(seconds), unscaled ? UnscaledTime : ScaledTime).Call(callback);

    public static IDisposable AfterFrames(int frames, Action callback) =>
        Observable.TimerFrame(Math.Max(1, frames), Frames).Call(callback);

    public static IDisposable NextFrame(Action callback) => AfterFrames(1, callback);

    /// <summary>Calls every frame, from the next one on.</summary>
    public static IDisposable EveryFrame(Action callback) => Observable.EveryUpdate(Frames).Call(callback);

    /// <summary>Hands work from any thread to the start of the next frame. Dropped once the engine has stopped.</summary>
    public static void Post(Action callback)
    {
        if (Runtime.IsRunning)
            Runtime.Get<Inbox>().Callbacks.Enqueue(callback);
    }

    private static TimeSpan Span(float seconds) =>
        TimeSpan.FromTicks(Math.Max(1, (long)(seconds * (double)TimeSpan.TicksPerSecond)));

    private static IDisposable Call(this Observable<Unit> ticks, Action callback) =>
        ticks.Subscribe(callback, static (_, callback) => Log.Guard(callback));

    private sealed class Inbox : FrameSystem
    {
        public ConcurrentQueue<Action> Callbacks { get; } = [];
        public override FramePhase Phase => FramePhase.Arrivals;

        public override void Step()
        {
            for (var left = Callbacks.Count; left > 0 && Callbacks.TryDequeue(out var callback); left--)
                Log.Guard(callback);
        }
    }
}
