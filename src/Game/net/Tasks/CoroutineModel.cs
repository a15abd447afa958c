namespace FrameWork;

/// <summary>A routine that can wait its turn, be paused and be broken off. It runs on <see cref="GM"/>.</summary>
public sealed class CoroutineModel(IEnumerator? coroutine, object?[]? callBackObjects = null) : ICoroutine, IDisposable
{
    private Routine? _stepping;

    public CoroutineState state { get; private set; }

    /// <summary>Not called for a task that is broken off or that throws.</summary>
    public Action<CoroutineModel, object?[]?>? OnCompelteCallBack { get; set; }
    public Action? OnStartCallBack { get; private set; }
    public Action<object?[]?>? OnRunningCallBack { get; private set; }
    public object?[]? inParams { get; } = callBackObjects;
    public object?[]? outParams { get; set; }

    /// <summary>True once the task needs no place any more, however it ended.</summary>
    internal bool HasEnded => state is CoroutineState.Complete or CoroutineState.Break || _stepping is { IsDone: true };

    public ICoroutine Start()
    {
        state = CoroutineState.Running;
        _stepping = GM.Instance.StartRoutine(Step());
        OnStartCallBack?.Invoke();
        return this;
    }

    public ICoroutine Pause() => Become(CoroutineState.Running | CoroutineState.Paused);

    /// <summary>Flips the pause, so it also pauses a task that is running.</summary>
    public ICoroutine UnPause() => Become(state ^ CoroutineState.Paused);

    public ICoroutine Break() => Become(CoroutineState.Break);

    public CoroutineModel SetOnStartCallBack(Action? callback)
    {
        OnStartCallBack = callback;
        return this;
    }

    public CoroutineModel SetOnCompleteCallBack(Action<CoroutineModel, object?[]?>? callback)
    {
        OnCompelteCallBack = callback;
        return this;
    }

    public CoroutineModel SetOnRunningCallBack(Action<object?[]?>? callback)
    {
        OnRunningCallBack = callback;
        return this;
    }

    public void Dispose()
    {
        _stepping?.Stop();
        OnCompelteCallBack = null;
        coroutine = null;
    }

    private CoroutineModel Become(CoroutineState next)
    {
        if (!HasEnded)
            state = next;
        return this;
    }

    private IEnumerator Step()
    {
        yield return null;
        while (state.HasFlag(CoroutineState.Running))
        {
            if (state.HasFlag(CoroutineState.Paused))
                yield return null;
            else if (coroutine?.MoveNext() == true)
                yield return coroutine?.Current;
            else
            {
                state = CoroutineState.Complete;
                OnCompelteCallBack?.Invoke(this, inParams);
                Dispose();
            }
        }
    }
}
