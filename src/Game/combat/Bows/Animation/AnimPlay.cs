using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>
/// One request to play a state of the arms, with the weapon's play bound to it. Every setting returns the play, so
/// that a caller chains them; the end callback runs once, after the play time, unless the play is disposed first.
/// </summary>
public class AnimPlay
{
    private const float FullSpeed = 1;

    private Action? _onStart;
    private Action? _onEnd;
    private Animator? _animator;
    private AnimModel? _model;
    private AnimCtrlBase? _controller;
    private AnimStateBase? _state;
    private int _setSpeedKey;

    public AnimPlay(AnimModel model, AnimStateBase state)
    {
        (_model, _animator, _controller, _state) = (model, model.animator, model.animCtrlBase, state);
        PlayTime = state.totalTime;
        totalTimeAfterBlend = state.totalTime;
    }

    public float Speed { get; private set; } = FullSpeed;

    /// <summary>Seconds that the play lasts: the state's length until a caller stretches it.</summary>
    public double PlayTime { get; private set; }

    /// <summary>The state's length, with the fade into it that <see cref="SetBlendTime"/> added.</summary>
    public double totalTimeAfterBlend { get; private set; }

    /// <summary>The fade into the state, as a fraction of the one being left.</summary>
    public float BlendTime { get; private set; }
    public bool ForcePlay { get; private set; }
    public bool IsTimeScale { get; private set; }
    public float StartTime { get; private set; }

    /// <summary>The weapon's play of the same state, when the weapon has it.</summary>
    public AnimPlay? BoundPlay { get; set; }
    public bool Disposed { get; private set; }
    public Action? OnStartPlay => _onStart;
    public Action? OnEndPlay => _onEnd;
    public AnimStateBase? StateInfo => _state;
    public AnimModel? AnimModel => _model;
    public Animator? Animator => _animator;

    /// <summary>Stretches the play to <paramref name="time"/> seconds by changing the animator's speed to fit.</summary>
    public AnimPlay SetPlayTime(float time)
    {
        var total = Math.Round(totalTimeAfterBlend, 2, MidpointRounding.AwayFromZero);
        PlayTime = time;
        if (_controller is { } controller)
            _setSpeedKey = controller.CurrentSetSpeedKey + 1;
        if (time > 0)
            SetSpeed((float)(total / time));
        BoundPlay?.SetPlayTime(time);
        return this;
    }

    /// <summary>Fades into the state over a fraction of the clip being left, and makes the play that much longer.</summary>
    public AnimPlay SetBlendTime(float value)
    {
        if (Disposed || _animator is not { } animator || animator.CurrentState(0) is not { } leaving)
            return this;
        totalTimeAfterBlend += leaving.Length * value;
        BlendTime = value;
        BoundPlay?.SetBlendTime(value);
        return this;
    }

    /// <summary>Jumps into the state instead of fading.</summary>
    public AnimPlay SetForcePlay(bool value)
    {
        ForcePlay = value;
        BoundPlay?.SetForcePlay(value);
        return this;
    }

    public AnimPlay SetTimeScale(bool value)
    {
        IsTimeScale = value;
        _controller?.SetTimeScale(value);
        BoundPlay?.SetTimeScale(value);
        return this;
    }

    /// <summary>The animator's speed, unless a newer play has set one since.</summary>
    public AnimPlay SetSpeed(float value)
    {
        Speed = value;
        _controller?.SetSpeed(_setSpeedKey, value);
        return this;
    }

    public AnimPlay ResetSpeed()
    {
        for (var each = this; each != null; each = each.BoundPlay)
            each.SetSpeed(FullSpeed);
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

    public AnimPlay SetBool(string name, bool value)
    {
        _animator?.SetBool(name, value);
        return this;
    }

    public AnimPlay SetInteger(string name, int value)
    {
        _animator?.SetInteger(name, value);
        return this;
    }

    public AnimPlay SetFloat(string name, float value)
    {
        _animator?.SetFloat(name, value);
        return this;
    }

    public AnimPlay SetStartTime(float value)
    {
        StartTime = value;
        return this;
    }

    /// <summary>Drops the callbacks: the state goes on, but nothing is told when it ends.</summary>
    public virtual void Dispose()
    {
        for (var each = this; each != null; each = each.BoundPlay)
        {
            each.Disposed = true;
            (each._onStart, each._onEnd) = (null, null);
            (each._animator, each._state, each._model) = (null, null, null);
        }
    }
}
