/*
 * Holds the node tree built for one owner, beside a flat list of its task nodes. Step goes through
 * the root, while LateStep, TellPaused and Stop reach the tasks directly. Callbacks may pause or
 * stop the tree, so the flags are read again between calls.
 */
namespace Windage.Engine.Behaviours;

/// <summary>One owner's nodes and tasks for a tree asset.</summary>
internal sealed class TreeInstance
{
    private readonly List<TaskNode> _tasks = [];
    private readonly Node _root;
    /// <summary>
    /// How many tasks, from the front, have had OnAwake; kept across restarts, so none is woken
    /// twice.
    /// </summary>
    private int _awake;

    public TreeInstance(BehaviourTreeAsset asset, BehaviourTree tree)
    {
        Tree = tree;
        Blackboard = new(asset.Variables);
        _root = asset.MakeRoot(this);
    }

    public BehaviourTree Tree { get; }
    public Blackboard Blackboard { get; }
    public bool IsStopped { get; private set; }

    /// <summary>A callback has paused or stopped the tree, so the step in progress must start nothing more.</summary>
    public bool IsHalted => IsStopped || Tree.IsPaused;

    public TaskNode Adopt(BehaviourTask task)
    {
        task.Tree = Tree;
        _tasks.Add(new(this, task));
        return _tasks[^1];
    }

    public void Start()
    {
        // Stop ends only tasks, so the places that composite nodes had reached are reset here.
        _root.Abort();
        IsStopped = false;
        // Counted before the call: if the second of three tasks stops the tree here, two get
        // OnTreeComplete and the third waits for the next Start.
        while (_awake < _tasks.Count && !IsStopped)
            Log.Guard(static task => task.OnAwake(), _tasks[_awake++].Task);
    }

    public BehaviourStatus Step() => IsHalted ? BehaviourStatus.Running : _root.Step();

    public void LateStep()
    {
        foreach (var node in _tasks)
            if (node.IsRunning && !IsHalted)
                node.Call(static task => task.OnLateUpdate());
    }

    public void TellPaused(bool paused)
    {
        foreach (var node in _tasks)
            if (node.IsRunning && Tree.IsPaused == paused)
                node.Call(paused ? static task => task.OnPause(true) : static task => task.OnPause(false));
    }

    public void Stop()
    {
        // Set before the aborts, because a task in mid-call skips its own and ends on return only
        // if it sees this.
        IsStopped = true;
        foreach (var node in _tasks)
            node.Abort();
        for (var i = 0; i < _awake; i++)
            Log.Guard(static task => task.OnTreeComplete(), _tasks[i].Task);
    }
}
