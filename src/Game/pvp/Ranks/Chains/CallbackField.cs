namespace FrameWork;

/// <summary>
/// A list of callbacks that run in the order they were attached. Removing a handler takes out the entry attached
/// for that same handler, so one step's handlers never take another's.
/// </summary>
public sealed class CallbackField
{
    private readonly List<Action> _handlers = [];

    public int Count => _handlers.Count;

    public void Add(Action? handler)
    {
        if (handler is not null)
            _handlers.Add(handler);
    }

    public void Remove(Action handler) => _handlers.Remove(handler);

    public void Clear() => _handlers.Clear();

    // A handler may detach itself or attach others while the field runs: run the list as it stood.
    public void Invoke()
    {
        if (_handlers.Count == 0)
            return;
        foreach (var handler in _handlers.ToArray())
            handler();
    }
}
