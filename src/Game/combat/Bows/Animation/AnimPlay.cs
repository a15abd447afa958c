namespace FrameWork;

/// <summary>
/// One request to play a state of the arms, with the weapon's play bound to it. Every setting returns the play, so
/// that a caller chains them; the end callback runs once, after the play time, unless the play is disposed first.
/// </summary>
public class AnimPlay
{
    private Action? _onStart;
    private Action? _onEnd;

    public AnimPlay(string fullName, double totalTime) =>
        (FullName, playTime, totalTimeAfterBlend) = (fullName, totalTime, totalTime);

    /// <summary>"Base." and the type's name, with "." and the sub-state when there is one.</summary>
    public string FullName { get; }
    public float Speed { get; private set; } = 1;
    public double playTime { get; private set; }
    public double PlayTime => playTime;
    public double totalTimeAfterBlend { get; private set; }
    public float BlendTime { get; private set; }
    public bool ForcePlay { get; private set; }
    public bool IsTimeScale { get; private set; } = true;
    public AnimPlay? BoundPlay { get; set; }
    public bool Disposed { get; private set; }
    public bool Started { get; private set; }
    public bool Ended { get; private set; }

    public AnimPlay SetPlayTime(float time)
    {
        if (time > 0)
        {
            Speed = (float)(Math.Round(totalTimeAfterBlend, 2) / time);
            playTime = time;
        }
        BoundPlay?.SetPlayTime(time);
        return this;
    }

    public AnimPlay SetBlendTime(float value)
    {
        if (Disposed)
            return this;
        BlendTime = value;
        BoundPlay?.SetBlendTime(value);
        return this;
    }

    public AnimPlay SetForcePlay(bool value)
    {
        ForcePlay = value;
        BoundPlay?.SetForcePlay(value);
        return this;
    }

    public AnimPlay SetTimeScale(bool value)
    {
        IsTimeScale = value;
        BoundPlay?.SetTimeScale(value);
        return this;
    }

    public AnimPlay SetSpeed(float value)
    {
        Speed = value;
        return this;
    }

    public AnimPlay ResetSpeed()
    {
        Speed = 1;
        BoundPlay?.ResetSpeed();
        return this;
    }

    /// <summary>A callback that is already held is held once.</summary>
    public AnimPlay OnStart(Action callback)
    {
        _onStart -= callback;
        _onStart += callback;
        return this;
    }

    public AnimPlay OnComplete(Action callback)
    {
        _onEnd -= callback;
        _onEnd += callback;
        return this;
    }

    /// <summary>Drops the callbacks: the state goes on, but nothing is told when it ends.</summary>
    public virtual void Dispose()
    {
        Disposed = true;
        (_onStart, _onEnd) = (null, null);
        BoundPlay?.Dispose();
    }

    /// <summary>Called by the animation pair when the state begins to show.</summary>
    public void RaiseStart()
    {
        if (Disposed || Started)
            return;
        Started = true;
        _onStart?.Invoke();
    }

    /// <summary>Called by the animation pair when the play time has passed, or a forced request cut it short.</summary>
    public void RaiseEnd()
    {
        if (Ended)
            return;
        Ended = true;
        var end = _onEnd;
        Dispose();
        end?.Invoke();
    }
}
