namespace Module;

/// <summary>
/// Waits that an async method can await. <see cref="GamePlay"/> steps them first in each frame, and
/// the method resumes there, on the main thread. They cannot be cancelled.
/// </summary>
public abstract class Async
{
    private static List<Async> asyncList => Own.asyncList;

    private AsyncTask? task;

    protected abstract bool isComplete { get; }

    public static AsyncTask WaitforSeconds(float seconds) => Begin<WaitForSecondsClass, float>(seconds);

    public static AsyncTask WaitforSecondsRealTime(float seconds) => Begin<WaitForSecondsRealtimeClass, float>(seconds);

    public static AsyncTask WaitUntil(Func<bool> predicate) => Begin<WaitUntilClass, Func<bool>>(predicate);

    /// <summary>Completes at its second step, so a loop that awaits it turns once a frame.</summary>
    public static AsyncTask WaitForEndOfFrame() => Begin<WaitForEndOfFrameClass, int>(2);

    public static AsyncTask WaitForWWW(WebRequest www) => Begin<WaitForWWWClass, WebRequest>(www);

    public static AsyncTask WaitForAsyncOption(IWaitable option) => Begin<WaitForAsyncOptionClass, IWaitable>(option);

    /// <summary>Steps every pending wait once, including those that the resumed methods begin.</summary>
    public static void Update()
    {
        for (var i = 0; i < asyncList.Count; )
        {
            var wait = asyncList[i];
            wait.AsyncUpdate();
            if (!wait.isComplete)
            {
                i++;
                continue;
            }
            var finished = wait.task!;
            asyncList.RemoveAt(i);
            wait.Recycle();
            finished.SetResult();
        }
    }

    protected virtual void AsyncUpdate() { }

    protected abstract void Recycle();

    private static AsyncTask Begin<TWait, TState>(TState state)
        where TWait : Pooled<TWait, TState>, new()
    {
        var wait = Pooled<TWait, TState>.classPool.TryDequeue(out var pooled) ? pooled : new TWait();
        wait.State = state;
        asyncList.Add(wait);
        return wait.task = AsyncTask.GetTask();
    }

    private abstract class Pooled<TWait, TState> : Async
        where TWait : Pooled<TWait, TState>
    {
        public static Queue<TWait> classPool => Runtime.Get<Spares>().Waits;

        public TState State = default!;

        protected override void Recycle()
        {
            State = default!;
            classPool.Enqueue((TWait)this);
        }

        private sealed class Spares
        {
            public readonly Queue<TWait> Waits = [];
        }
    }

    private sealed class WaitForSecondsClass : Pooled<WaitForSecondsClass, float>
    {
        protected override bool isComplete => State <= 0;

        protected override void AsyncUpdate() => State -= Time.Delta;
    }

    private sealed class WaitForSecondsRealtimeClass : Pooled<WaitForSecondsRealtimeClass, float>
    {
        protected override bool isComplete => State <= 0;

        protected override void AsyncUpdate() => State -= Time.UnscaledDelta;
    }

    private sealed class WaitForEndOfFrameClass : Pooled<WaitForEndOfFrameClass, int>
    {
        protected override bool isComplete => State <= 0;

        protected override void AsyncUpdate() => State--;
    }

    private sealed class WaitUntilClass : Pooled<WaitUntilClass, Func<bool>>
    {
        protected override bool isComplete => State();
    }

    private sealed class WaitForWWWClass : Pooled<WaitForWWWClass, WebRequest>
    {
        protected override bool isComplete => State.IsDone;
    }

    private sealed class WaitForAsyncOptionClass : Pooled<WaitForAsyncOptionClass, IWaitable>
    {
        protected override bool isComplete => State.IsDone;
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly List<Async> asyncList = [];
    }
}
