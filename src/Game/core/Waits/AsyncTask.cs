namespace Module;

/// <summary>What an <see cref="Async"/> wait hands out. It is pooled: await it at once, and only once.</summary>
public sealed class AsyncTask
{
    private static Queue<AsyncTask> taskFactory => Own.taskFactory;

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

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly Queue<AsyncTask> taskFactory = [];
    }
}
