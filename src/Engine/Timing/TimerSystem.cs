/*
 * Drives R3's timers from the frame clock. A timer made by either time provider registers with the
 * one list in Frames, and Step polls it there against scaled or unscaled time. Callbacks therefore
 * run inside Step, and a timer fires at most once per step.
 */
using R3;

namespace Windage.Engine;

/// <summary>The time and frame providers behind <see cref="Schedule"/>, stepped with the frame.</summary>
internal sealed class TimerSystem : FrameSystem
{
    public TimerSystem()
    {
        var clock = Runtime.Current.Clock;
        Scaled = new SteppedTime(Frames, () => clock.Elapsed);
        Unscaled = new SteppedTime(Frames, () => clock.UnscaledElapsed);
    }

    public SteppedFrames Frames { get; } = new();
    public TimeProvider Scaled { get; }
    public TimeProvider Unscaled { get; }
    public override FramePhase Phase => FramePhase.Timers;

    public override void Step() => Frames.Step();

    internal sealed class SteppedFrames : FrameProvider
    {
        private readonly List<(IFrameRunnerWorkItem Work, int AddedIn)> _items = [];

        public override long GetFrameCount() => Time.Frame;

        public override void Register(IFrameRunnerWorkItem callback) => _items.Add((callback, Time.Frame));

        public void Step()
        {
            var frame = Time.Frame;
            var kept = 0;
            // Count is read afresh because a callback may register more work during the loop;
            // AddedIn then keeps that work without running it until a later frame. Since kept
            // never passes i, compacting overwrites only entries already read.
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.AddedIn == frame || item.Work.MoveNext(frame))
                    _items[kept++] = item;
            }
            _items.RemoveRange(kept, _items.Count - kept);
        }
    }

    private sealed class SteppedTime(FrameProvider frames, Func<double> now) : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => (long)(now() * TimeSpan.TicksPerSecond);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new SteppedTimer(this, callback, state);
            timer.Change(dueTime, period);
            frames.Register(timer);
            return timer;
        }
    }

    private sealed class SteppedTimer(TimeProvider time, TimerCallback callback, object? state)
        : ITimer,
            IFrameRunnerWorkItem
    {
        private const long Never = long.MaxValue;

        private long _dueAt = Never;
        private long _period;
        private bool _isDisposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // A negative due time, such as Timeout.InfiniteTimeSpan, leaves the timer idle.
            _dueAt = dueTime < TimeSpan.Zero ? Never : time.GetTimestamp() + dueTime.Ticks;
            _period = period.Ticks;
            return !_isDisposed;
        }

        public bool MoveNext(long frameCount)
        {
            var now = time.GetTimestamp();
            if (!_isDisposed && now >= _dueAt)
            {
                // Set before the callback, so that a Change made inside it wins. Counting from the
                // old due time avoids drift: with a period of 1 s, due at 10 and polled at 10.3,
                // it is next due at 11. Polled at 13.5, it is due one tick later, so missed
                // periods are dropped.
                _dueAt = _period > 0 ? Math.Max(_dueAt + _period, now + 1) : Never;
                callback(state);
            }
            // An idle timer stays registered so that Change can wake it; only disposal removes it.
            return !_isDisposed;
        }

        public void Dispose() => _isDisposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
