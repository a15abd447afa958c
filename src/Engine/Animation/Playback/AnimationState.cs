namespace Windage.Engine.Animation;

/// <summary>A clip or a mixer being played on one figure: its clock, its weight and its callbacks.</summary>
public abstract class AnimationState
{
    private readonly List<(float At, Action Callback)> _events = [];
    private float _time;
    private float _handledUpTo = float.NegativeInfinity;
    private int _run;

    /// <summary>Seconds at speed 1.</summary>
    public abstract float Length { get; }
    public abstract bool IsLooping { get; }

    /// <summary>The clip being played; for a mixer, its heaviest.</summary>
    public abstract AnimationClip Clip { get; }

    /// <summary>Goes back to 1 whenever the state is started.</summary>
    public float Speed { get; set; } = 1;
    public float Weight { get; set; }

    /// <summary>Seconds played; it runs on past the length. Setting it skips the events in between.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = value;
            _handledUpTo = MathF.BitDecrement(value);
        }
    }

    public float NormalizedTime
    {
        get => _time / Length;
        set => Time = value * Length;
    }

    public bool IsFinished => !IsLooping && _time >= Length;

    /// <summary>Called once when <see cref="NormalizedEndTime"/> is reached, unless something else plays first.</summary>
    public Action? OnEnd { get; set; }
    public float NormalizedEndTime { get; set; } = 1;

    /// <summary>Calls back each time that point of the clip passes, until something else plays.</summary>
    public void AddEvent(float normalizedTime, Action callback) => _events.Add((normalizedTime, callback));

    public void ClearEvents()
    {
        _events.Clear();
        OnEnd = null;
        NormalizedEndTime = 1;
    }

    internal void Restart()
    {
        Time = 0;
        Speed = 1;
        Leave();
    }

    internal void Leave()
    {
        _run++;
        ClearEvents();
    }

    internal void Advance(float seconds) => _time += seconds * Speed;

    internal abstract void Bind(Pose pose);
    internal abstract void Gather(Pose pose);

    /// <summary>Any callback may play something else, which silences the ones still due.</summary>
    internal void RaiseEvents(SceneObject receiver)
    {
        var (from, to, run) = (_handledUpTo, _time, _run);
        _handledUpTo = to;
        var clipEvents = Clip.Events;
        for (var i = 0; i < clipEvents.Count && run == _run; i++)
            if (Passes(from, to, clipEvents[i].Time))
                clipEvents[i].Call.SendTo(receiver);
        for (var i = 0; i < _events.Count && run == _run; i++)
            if (Passes(from, to, _events[i].At * Length))
                Invoke(_events[i].Callback);
        if (run == _run && OnEnd is { } onEnd && to >= NormalizedEndTime * Length)
        {
            OnEnd = null;
            Invoke(onEnd);
        }
    }

    /// <summary>How far through the clip the pose is, from 0 to 1.</summary>
    private protected float Phase =>
        IsLooping ? NormalizedTime - MathF.Floor(NormalizedTime) : Math.Clamp(NormalizedTime, 0, 1);

    private bool Passes(float from, float to, float moment)
    {
        if (IsLooping && to >= moment)
            moment += MathF.Floor((to - moment) / Length) * Length;
        return from < moment && moment <= to;
    }

    private static void Invoke(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
