namespace FrameWork.Data;

/// <summary>Runs an action on a thread of its own. The table services are not safe to call from it.</summary>
public sealed class MThreadForWriteData(Action action)
{
    public Action action { get; } = action;

    /// <summary>The action's run, once started: it ends, or faults, with the action.</summary>
    public Task? thread { get; private set; }

    public void Start() => thread = Background.Run(action);
}
