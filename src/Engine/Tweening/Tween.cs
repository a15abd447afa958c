namespace Windage.Engine.Tweening;

public enum LoopMode
{
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,

    /// <summary>Each loop carries on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change over time, made by <see cref="Tweens"/> and set up with <see cref="TweenSettings"/>. It plays from the
/// moment it is made and reads its start value when its delay is over. It is killed when it completes, unless kept
/// alive, and when its target is destroyed. A killed tween never completes.
/// </summary>
public abstract class Tween : IWaitable
{
    public const int Forever = -1;

    private float _delayWaited;
    private bool _hasBegun;
    private bool _isListed;

    private protected Tween(float duration)
    {
        Duration = Math.Max(0, duration);
        _isListed = true;
        Runtime.Get<TweenSystem>().Add(this);
    }

    /// <summary>The length of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The time played, over all loops and without the delay.</summary>
    public float Elapsed { get; private set; }
    public bool IsAlive { get; private set; } = true;
    public bool IsPlaying { get; private set; } = true;
    public bool IsBackwards { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsDone => IsComplete || !IsAlive;

    /// <summary>Multiplies the time that it is given.</summary>
    public float Speed { get; set; } = 1;

    internal object? Target { get; set; }
    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal Curve? Curve { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal bool IsUnscaled { get; set; }
    internal bool IsKeptAlive { get; set; }
    internal Action? Starting,
        Updated,
        LoopEnded,
        Completed,
        Rewound,
        Killed;

    internal float FullDuration => Loops == Forever ? float.PositiveInfinity : Duration * Loops;

    public void Pause() => IsPlaying = false;

    /// <summary>Goes on in the direction that it last had.</summary>
    public void Play() => IsPlaying = IsAlive && (IsBackwards ? Elapsed > 0 : !IsComplete);

    public void PlayForward()
    {
        IsBackwards = false;
        Play();
    }

    /// <summary>Plays back to the start and rests there. A completed tween must have been kept alive.</summary>
    public void PlayBackwards()
    {
        IsBackwards = true;
        Play();
    }

    /// <summary>Puts the start value back and pauses.</summary>
    public void Rewind()
    {
        if (IsAlive && _hasBegun)
            Seek(0);
        _delayWaited = 0;
        IsComplete = false;
        Pause();
    }

    public void Restart()
    {
        Rewind();
        PlayForward();
    }

    /// <summary>Jumps to a time, skipping what is left of the delay.</summary>
    public void Goto(float time)
    {
        _delayWaited = Delay;
        if (IsAlive && !HasLostTarget)
            Seek(time);
    }

    /// <summary>Jumps to the end and completes. An endless tween has no end, and is left alone.</summary>
    public void Complete()
    {
        if (Loops == Forever || IsComplete)
            return;
        IsBackwards = false;
        Goto(FullDuration);
    }

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsAlive)
            return;
        IsAlive = IsPlaying = false;
        Log.Guard(Killed);
    }

    internal bool HasLostTarget => Target is IDestroyable { IsDestroyed: true };

    /// <summary>Whether the tween system steps it; a sequence takes that over for its members.</summary>
    internal bool IsListed => _isListed && IsAlive;

    internal void JoinSequence()
    {
        _isListed = false;
        IsKeptAlive = true;
    }

    internal void Advance()
    {
        if (HasLostTarget)
            Kill();
        var step = (IsUnscaled ? Time.UnscaledDelta : Time.Delta) * Speed;
        if (!IsPlaying || step <= 0)
            return;
        if (!IsBackwards && _delayWaited < Delay)
        {
            _delayWaited += step;
            step = _delayWaited - Delay;
            if (step < 0)
                return;
        }
        Seek(Elapsed + (IsBackwards ? -step : step));
        if (!IsBackwards || Elapsed > 0 || !IsAlive)
            return;
        Pause();
        Log.Guard(Rewound);
    }

    /// <summary>Reads the start value.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the state at an eased progress, which overshoots 1 in incremental loops.</summary>
    private protected abstract void Apply(float progress);

    /// <summary>Called between the end of one loop and the start of the next, when loops restart.</summary>
    private protected virtual void StartOver() { }

    private void Seek(float time)
    {
        var loopBefore = LoopAt(Elapsed);
        var wasComplete = IsComplete;
        Elapsed = Maths.Clamp(time, 0, FullDuration);
        IsComplete = Elapsed >= FullDuration;
        var loop = LoopAt(Elapsed);
        try
        {
            Show(loop, isNewLoop: loop > loopBefore);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }
        if (!IsAlive)
            return;
        Log.Guard(Updated);
        var hasJustCompleted = IsComplete && !wasComplete;
        if (IsAlive && (loop > loopBefore || hasJustCompleted))
            Log.Guard(LoopEnded);
        if (IsAlive && hasJustCompleted)
            Finish();
    }

    private void Show(int loop, bool isNewLoop)
    {
        if (!_hasBegun)
        {
            _hasBegun = true;
            Log.Guard(Starting);
            Begin();
        }
        if (isNewLoop && LoopMode == LoopMode.Restart)
            StartOver();
        var t = Duration > 0 && !IsComplete ? Maths.Clamp01(Elapsed / Duration - loop) : 1;
        if (LoopMode == LoopMode.Yoyo && loop % 2 == 1)
            t = 1 - t;
        var progress = Curve?.Evaluate(t * Curve.Duration) ?? Ease.Apply(t);
        if (IsAlive)
            Apply(LoopMode == LoopMode.Incremental ? progress + loop : progress);
    }

    private int LoopAt(float time)
    {
        var loop = Duration > 0 ? (int)(time / Duration) : 0;
        return Loops == Forever ? loop : Math.Min(loop, Loops - 1);
    }

    private void Finish()
    {
        Pause();
        Log.Guard(Completed);
        // The callback may have restarted it.
        if (!IsKeptAlive && !IsPlaying)
            Kill();
    }
}
