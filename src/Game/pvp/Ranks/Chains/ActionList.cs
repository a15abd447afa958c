namespace FrameWork;

/// <summary>
/// Runs steps one after another: a step that succeeds starts the next, one that fails stops the chain where it is.
/// Retries, time-outs and error texts belong to the steps' owners.
/// </summary>
public sealed class ActionList
{
    /// <summary>The steps that have not started yet.</summary>
    public List<ActionInfo> lists { get; } = [];

    public void AddAction(ActionInfo a, string ActionName)
    {
        a.name = ActionName;
        a.suc.Add(StartAction);
        a.fail.Add(() => GameDebug.Log("Action Failed in " + a.name));
        lists.Add(a);
    }

    public void StartAction()
    {
        if (lists.Count == 0)
        {
            Dispose();
            return;
        }
        var head = lists[0];
        lists.RemoveAt(0);
        GameDebug.Log("Execute" + head.name);
        head.Execute();
    }

    /// <summary>Retires the pending steps; a running step still reports to this chain when its operation ends.</summary>
    public void Dispose()
    {
        foreach (var step in lists.ToArray())
            step.Dispose();
        lists.Clear();
    }
}
