namespace Windage.Engine;

/// <summary>
/// Counts requests and worker threads in flight. A headless host waits for them between frames, so that
/// real work does not lose the race against time-outs in game time, which runs much faster there.
/// </summary>
public sealed class OutstandingIo
{
    private readonly object _gate = new();
    private readonly HashSet<Ticket> _open = [];

    /// <summary>Call on the main thread; dispose of the result, on any, once the outcome has been handed over.</summary>
    public static IDisposable Begin() => new Ticket(Runtime.Get<OutstandingIo>());

    /// <summary>Counts a task until it ends.</summary>
    public static TTask Track<TTask>(TTask task)
        where TTask : Task
    {
        var ticket = Begin();
        task.ContinueWith(_ => ticket.Dispose(), TaskContinuationOptions.ExecuteSynchronously);
        return task;
    }

    /// <summary>Blocks until nothing is in flight. Work that outlasts the patience is not waited for again.</summary>
    public void WaitUntilIdle(TimeSpan patience)
    {
        lock (_gate)
        {
            while (_open.Count > 0)
                if (!Monitor.Wait(_gate, patience))
                    _open.Clear();
        }
    }

    private sealed class Ticket : IDisposable
    {
        private readonly OutstandingIo _owner;

        public Ticket(OutstandingIo owner)
        {
            _owner = owner;
            lock (owner._gate)
                owner._open.Add(this);
        }

        public void Dispose()
        {
            lock (_owner._gate)
            {
                if (_owner._open.Remove(this))
                    Monitor.PulseAll(_owner._gate);
            }
        }
    }
}
