namespace Module;

/// <summary>What an <see cref="Async"/> wait hands out. It is pooled: await it at once, and only once.</summary>
public sealed class AsyncTask
{
    private static readonly Queue<AsyncTask> taskFactory = [];

    private Awaiter? awaiter;

    public static AsyncTask GetTask() => taskFactory.TryDequeue(out var task) ? task : new AsyncTask();

    public Awaiter GetAwaiter() => awaiter = new Awaiter();

    public void SetResult()
    {
        var waiting = awaiter;
        awaiter = null;
        taskFactory.Enqueue(this);
        waiting?.SetResult();
    }
}
