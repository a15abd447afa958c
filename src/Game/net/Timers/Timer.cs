/*
 * Subtracts each frame's delta from the remaining delay; once nothing is left it counts an expiry,
 * then either ends or begins the next period. The setters only store callbacks and return the
 * timer for chaining, so OnStart has to be set before Start, which invokes it at once. Dispose
 * detaches the tick and leaves TimerMgr's list.
 */
namespace FrameWork.Systems.Timer;

/// <summary>A repeating countdown on <see cref="GM"/>'s frame. It ends after <paramref name="repeatCount"/> expiries, or never with 0.</summary>
public sealed class Timer(float recordDelay, int repeatCount, bool ignoreTimeScale) : IDisposable
{
    private readonly float _period = recordDelay;
    private float delay = recordDelay;
    private int curRepeatCount;
    private Action? OnStart,
        OnRestart,
        OnComplete;
    private Action<float>? OnTickking;

    public Timer Start()
    {
        OnStart?.Invoke();
        GM.Instance.OnGameUpdate += Tick;
        return this;
    }

    public Timer SetOnStart(Action? callback)
    {
        OnStart = callback;
        return this;
    }

    public Timer SetOnRestart(Action? callback)
    {
        OnRestart = callback;
        return this;
    }

    /// <summary>Called on every expiry.</summary>
    public Timer SetOnComplete(Action? callback)
    {
        OnComplete = callback;
        return this;
    }

    /// <summary>Called every frame with the seconds left.</summary>
    public Timer SetOnTicking(Action<float>? callback)
    {
        OnTickking = callback;
        return this;
    }

    public void Dispose()
    {
        GM.Instance.OnGameUpdate -= Tick;
        OnStart = OnComplete = null;
        OnTickking = null;
        GM.Instance.GetMgr<TimerMgr>()?.RemoveTimer(this);
    }

    private void Tick()
    {
        delay -= ignoreTimeScale ? Time.UnscaledDelta : Time.Delta;
        OnTickking?.Invoke(delay);
        if (delay > 0)
            return;
        curRepeatCount++;
        OnComplete?.Invoke();
        // The count is already 1 at the first check, so a repeatCount of 0 does not match.
        if (curRepeatCount == repeatCount)
        {
            Dispose();
            return;
        }
        // The overshoot is dropped: with 0.05 left, a frame of 0.2 gives -0.15, yet the next
        // period starts in full.
        delay = _period;
        OnRestart?.Invoke();
    }
}
