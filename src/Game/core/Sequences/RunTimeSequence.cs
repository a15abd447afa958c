/*
 * Runs queued steps one at a time. BeginAction starts the first, and each NextAction completes the
 * running step and starts the one after it, until an empty queue marks the sequence done and calls
 * onComplete. Sequences fetched by id are shared within one game; those fetched without an id
 * belong to the caller.
 */
namespace FrameWork;

/// <summary>Steps that run one after another. Whoever sees the running step finish calls <see cref="NextAction"/>.</summary>
public sealed class RunTimeSequence
{
    private static Dictionary<string, RunTimeSequence> allRunTime => Own.allRunTime;

    private Action? m_onStart;

    private RunTimeSequence() { }

    /// <summary>The steps that have not begun.</summary>
    public List<IRunTime> actionList { get; set; } = [];
    public IRunTime? run { get; private set; }
    public bool isDone { get; private set; }
    public Action? onComplete { get; private set; }

    public static RunTimeSequence GetRunTime() => new();

    /// <summary>
    /// The same id returns the same sequence, with whatever steps and callbacks it still holds.
    /// </summary>
    public static RunTimeSequence GetRunTime(string id) =>
        allRunTime.TryGetValue(id, out var sequence) ? sequence : allRunTime[id] = new();

    public void Add(IRunTime runtime) => Insert(actionList.Count, runtime);

    public void Insert(int index, IRunTime runtime)
    {
        if (!actionList.Contains(runtime))
            actionList.Insert(index, runtime);
    }

    /// <summary>
    /// Copies only the steps not yet begun, without the duplicate check that Insert makes; the
    /// other sequence keeps them too.
    /// </summary>
    public void AddRange(RunTimeSequence sequence) => actionList.AddRange(sequence.actionList);

    /// <summary>
    /// The sort is not stable, so steps with equal numbers may change places.
    /// </summary>
    public void Sort() => actionList.Sort((a, b) => a.sort.CompareTo(b.sort));

    public void Clear() => actionList.Clear();

    public void OnStart(Action? callback) => m_onStart = callback;

    public void OnComplete(Action? callback) => onComplete = callback;

    public void BeginAction()
    {
        isDone = false;
        m_onStart?.Invoke();
        Advance();
    }

    public void NextAction()
    {
        isDone = false;
        run?.Complete();
        try
        {
            // A failure while a step begins is logged and rethrown. One thrown by onComplete
            // passes unlogged, because isDone is already true by then.
            Advance();
        }
        catch (Exception error) when (!isDone)
        {
            GameDebug.LogError(error);
            throw;
        }
    }

    private void Advance()
    {
        if (actionList.Count == 0)
        {
            isDone = true;
            onComplete?.Invoke();
            return;
        }
        run = actionList[0];
        // Taken off the queue before it begins, so a step that calls NextAction or inserts at the
        // front while beginning is not run again.
        actionList.RemoveAt(0);
        run.BeginAction();
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly Dictionary<string, RunTimeSequence> allRunTime = [];
    }
}
