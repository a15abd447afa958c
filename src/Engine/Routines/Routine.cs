using System.Collections;

namespace Windage.Engine;

/// <summary>
/// An iterator that runs over several frames. It yields null for a frame, <see cref="Wait.EndOfFrame"/>, an
/// <see cref="IWaitable"/>, or another iterator, which then runs nested inside it.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> _iterators = [];
    private object? _awaited;
    private long _yieldedInPass;
    private int _yieldedInFrame;
    private bool _isAdvancing;

    private Routine(IEnumerator body, Component? host)
    {
        _iterators.Push(body);
        Body = body;
        Host = host;
    }

    /// <summary>Whether it has finished, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal IEnumerator Body { get; }
    internal Component? Host { get; }

    /// <summary>
    /// Runs the first step now. The routine ends when its host is destroyed or the host's object is
    /// deactivated, and does not start on such a host. Without a host it lasts until it finishes or is stopped.
    /// </summary>
    public static Routine Start(IEnumerator body, Component? host = null)
    {
        var routine = new Routine(body, host);
        if (host != null && (host.IsDestroyed || !host.Owner.IsActive))
        {
            routine.Stop();
            return routine;
        }
        if (host != null)
            host.HasHostedRoutines = true;
        Runtime.Get<RoutineSystem>().Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>Stops it and the iterators nested in it. Stopping twice, or from inside, is harmless.</summary>
    public void Stop()
    {
        IsDone = true;
        if (_isAdvancing)
            return;
        _awaited = null;
        while (_iterators.TryPop(out var iterator))
            Log.Guard(static iterator => (iterator as IDisposable)?.Dispose(), iterator);
    }

    internal void ResumeIfDue(bool atEndOfFrame, long pass)
    {
        if (IsDone || atEndOfFrame != (_awaited == Wait.EndOfFrame))
            return;
        if (atEndOfFrame ? _yieldedInPass == pass : _yieldedInFrame == Time.Frame)
            return;
        Advance();
    }

    private void Advance()
    {
        _isAdvancing = true;
        try
        {
            if (_awaited is not IWaitable { IsDone: false })
                RunToNextWait();
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Exception(exception);
        }
        _isAdvancing = false;
        if (IsDone)
            Stop();
    }

    private void RunToNextWait()
    {
        while (!IsDone && _iterators.TryPeek(out var iterator))
        {
            if (!iterator.MoveNext())
                _iterators.Pop();
            else if (iterator.Current is IEnumerator nested and not IWaitable)
                _iterators.Push(nested);
            else
            {
                _awaited = iterator.Current;
                _yieldedInFrame = Time.Frame;
                _yieldedInPass = Runtime.Get<RoutineSystem>().Pass;
                return;
            }
        }
        IsDone = true;
    }
}
