namespace Windage.Engine.Behaviours;

/// <summary>Runs a <see cref="BehaviourTreeAsset"/> for its object. A tree that is told to start does so when trees are next stepped.</summary>
public class BehaviourTree : Component
{
    private enum Phase
    {
        Stopped,
        JustEnabled,
        Starting,
        Running,
    }

    private TreeInstance? _instance;
    private Phase _phase;

    /// <summary>Changing it ends the tasks of the old tree; a tree that was running starts again with the new one.</summary>
    [Main]
    public BehaviourTreeAsset? Asset
    {
        get;
        set
        {
            var (old, wasRunning) = (_instance, _phase == Phase.Running);
            (field, _instance) = (value, null);
            if (!wasRunning)
                return;
            _phase = Phase.Starting;
            old?.Stop();
        }
    }

    public bool StartWhenEnabled { get; set; } = true;
    public string Name => Asset?.Name ?? "";
    public string Description => Asset?.Description ?? "";

    public bool IsPaused { get; private set; }
    public bool IsRunning => _phase == Phase.Running && !IsPaused;

    /// <summary>How the tree last ended by itself; null if it has not since it started.</summary>
    public BehaviourStatus? Result { get; private set; }

    /// <summary>Null while there is no asset.</summary>
    public Blackboard? Blackboard => Instance?.Blackboard;

    internal bool IsListed { get; set; }

    private TreeInstance? Instance => _instance ??= Asset is null ? null : new(Asset, this);

    /// <summary>Continues a paused tree, or starts a stopped one from the top. Enables the component.</summary>
    public void Play()
    {
        IsEnabled = true;
        var wasPaused = IsPaused;
        IsPaused = false;
        if (_phase != Phase.Running)
            _phase = Phase.Starting;
        else if (wasPaused)
            _instance!.TellPaused(false);
    }

    /// <summary>Keeps the tree's place until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (IsPaused)
            return;
        IsPaused = true;
        if (_phase == Phase.Running)
            _instance!.TellPaused(true);
    }

    /// <summary>Ends the running tasks: at once, but for the one whose callback asks, which ends when that returns.</summary>
    public void Stop()
    {
        var wasRunning = _phase == Phase.Running;
        (_phase, IsPaused) = (Phase.Stopped, false);
        if (wasRunning)
            _instance!.Stop();
    }

    internal void Step()
    {
        if (_phase == Phase.JustEnabled)
            _phase = StartWhenEnabled ? Phase.Starting : Phase.Stopped;
        if (IsPaused || _phase == Phase.Stopped || Instance is not { } instance)
            return;
        if (_phase == Phase.Starting)
        {
            (_phase, Result) = (Phase.Running, null);
            instance.Start();
        }
        var status = instance.Step();
        if (status == BehaviourStatus.Running || instance.IsStopped)
            return;
        Result = status;
        Stop();
    }

    protected override void Enabled()
    {
        if (_phase == Phase.Stopped)
            _phase = Phase.JustEnabled;
        Runtime.Get<BehaviourTrees>().Add(this);
    }

    protected override void LateUpdate()
    {
        if (IsRunning)
            _instance!.LateStep();
    }

    protected override void Disabled()
    {
        if (!IsPaused)
            Stop();
    }

    protected override void Destroyed() => Stop();
}

/// <summary>Steps the trees in the order of their enabling. One that a task adds waits for the next frame.</summary>
internal sealed class BehaviourTrees : FrameSystem
{
    private readonly List<BehaviourTree> _trees = [];

    public override FramePhase Phase => FramePhase.Behaviours;

    public void Add(BehaviourTree tree)
    {
        if (!tree.IsListed)
            _trees.Add(tree);
        tree.IsListed = true;
    }

    public override void Step()
    {
        var sawIdle = false;
        for (int i = 0, count = _trees.Count; i < count; i++)
            if (_trees[i].IsActiveAndEnabled)
                Log.Guard(static tree => tree.Step(), _trees[i]);
            else
                sawIdle = true;
        // As with animators: a tree switched off after its turn goes next frame.
        if (sawIdle)
            _trees.RemoveAll(static tree => !(tree.IsListed = tree.IsActiveAndEnabled));
    }
}
