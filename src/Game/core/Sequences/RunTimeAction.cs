/*
 * Wraps an action as a sequence step. Beginning it raises onStart, runs the action and, if there
 * is a predicate, starts a routine that completes the step once the predicate holds. Completing it
 * only marks it and raises onComplete; it does not advance a sequence by itself.
 */
namespace FrameWork;

/// <summary>A step that runs an action, and completes when told to or when its stop condition holds.</summary>
public sealed class RunTimeAction(Action? action) : IRunTime, IComparable<IRunTime>, IComparable
{
    public RunTimeAction(RunTimeName name, Action? action)
        : this(action) => runTimeName = name;

    public event Action? onStart;
    public event Action? onComplete;

    public RunTimeName runTimeName { get; set; }
    public string? ID { get; init; }
    /// <summary>
    /// A step never given an index sorts before those numbered from 0.
    /// </summary>
    public int sort { get; private set; } = -1;
    public bool isComplete { get; private set; }
    public Func<bool>? predicate { get; init; }

    public void BeginAction()
    {
        onStart?.Invoke();
        action?.Invoke();
        if (predicate is not null)
            GamePlay.Instance.StartRoutine(CompleteWhen(predicate));
    }

    public void Complete()
    {
        isComplete = true;
        onComplete?.Invoke();
    }

    /// <summary>
    /// The handler is wrapped in a new delegate, so it cannot be unsubscribed on its own;
    /// ClearAction drops it with the rest.
    /// </summary>
    public void OnStart(Action<IRunTime> handler) => onStart += () => handler(this);

    public void OnComplete(Action<IRunTime> handler) => onComplete += () => handler(this);

    public void ClearAction() => onStart = onComplete = null;

    public void Sort(int index) => sort = index;

    public int CompareTo(IRunTime? other) => other is null ? 1 : sort.CompareTo(other.sort);

    /// <summary>
    /// An object that is not a step counts as null, and this step sorts after it.
    /// </summary>
    public int CompareTo(object? obj) => CompareTo(obj as IRunTime);

    private IEnumerator CompleteWhen(Func<bool> condition)
    {
        yield return Wait.Until(condition);
        Complete();
    }
}
