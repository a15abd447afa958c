namespace FrameWork;

/// <summary>An event with no arguments.</summary>
public sealed class GameEvent : GameEventBase<Action>
{
    internal void Invoke(bool sticky)
    {
        BeginRaise(sticky)?.Invoke();
    }

    protected override void Replay(Action callBack) => callBack();
}

/// <summary>An event with one argument.</summary>
public sealed class GameEvent<T> : GameEventBase<Action<T>>
{
    // Kept for a sticky raise's late handlers alone: a plain raise's arguments (a shot's arrow, a role that was hit)
    // would otherwise hold a battle that has ended, its meshes and all, until the event is raised again.
    private T _last = default!;

    internal void Invoke(bool sticky, T arg1)
    {
        _last = sticky ? arg1 : default!;
        BeginRaise(sticky)?.Invoke(arg1);
    }

    protected override void Replay(Action<T> callBack) => callBack(_last);
}

/// <summary>An event with two arguments.</summary>
public sealed class GameEvent<T, K> : GameEventBase<Action<T, K>>
{
    private (T arg1, K arg2) _last;

    internal void Invoke(bool sticky, T arg1, K arg2)
    {
        _last = sticky ? (arg1, arg2) : default;
        BeginRaise(sticky)?.Invoke(arg1, arg2);
    }

    protected override void Replay(Action<T, K> callBack) => callBack(_last.arg1, _last.arg2);
}

/// <summary>An event with three arguments.</summary>
public sealed class GameEvent<T, K, L> : GameEventBase<Action<T, K, L>>
{
    private (T arg1, K arg2, L arg3) _last;

    internal void Invoke(bool sticky, T arg1, K arg2, L arg3)
    {
        _last = sticky ? (arg1, arg2, arg3) : default;
        BeginRaise(sticky)?.Invoke(arg1, arg2, arg3);
    }

    protected override void Replay(Action<T, K, L> callBack) => callBack(_last.arg1, _last.arg2, _last.arg3);
}

/// <summary>An event with four arguments.</summary>
public sealed class GameEvent<T, K, L, M> : GameEventBase<Action<T, K, L, M>>
{
    private (T arg1, K arg2, L arg3, M arg4) _last;

    internal void Invoke(bool sticky, T arg1, K arg2, L arg3, M arg4)
    {
        _last = sticky ? (arg1, arg2, arg3, arg4) : default;
        BeginRaise(sticky)?.Invoke(arg1, arg2, arg3, arg4);
    }

    protected override void Replay(Action<T, K, L, M> callBack) =>
        callBack(_last.arg1, _last.arg2, _last.arg3, _last.arg4);
}

/// <summary>An event with five arguments.</summary>
public sealed class GameEvent<T, K, L, M, N> : GameEventBase<Action<T, K, L, M, N>>
{
    private (T arg1, K arg2, L arg3, M arg4, N arg5) _last;

    internal void Invoke(bool sticky, T arg1, K arg2, L arg3, M arg4, N arg5)
    {
        _last = sticky ? (arg1, arg2, arg3, arg4, arg5) : default;
        BeginRaise(sticky)?.Invoke(arg1, arg2, arg3, arg4, arg5);
    }

    protected override void Replay(Action<T, K, L, M, N> callBack) =>
        callBack(_last.arg1, _last.arg2, _last.arg3, _last.arg4, _last.arg5);
}

/// <summary>An event with six arguments.</summary>
public sealed class GameEvent<T, K, L, M, N, B> : GameEventBase<Action<T, K, L, M, N, B>>
{
    private (T arg1, K arg2, L arg3, M arg4, N arg5, B arg6) _last;

    internal void Invoke(bool sticky, T arg1, K arg2, L arg3, M arg4, N arg5, B arg6)
    {
        _last = sticky ? (arg1, arg2, arg3, arg4, arg5, arg6) : default;
        BeginRaise(sticky)?.Invoke(arg1, arg2, arg3, arg4, arg5, arg6);
    }

    protected override void Replay(Action<T, K, L, M, N, B> callBack) =>
        callBack(_last.arg1, _last.arg2, _last.arg3, _last.arg4, _last.arg5, _last.arg6);
}
