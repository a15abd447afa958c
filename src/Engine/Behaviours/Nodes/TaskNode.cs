/*
 * Turns steps and questions from the tree into calls on one task: OnStart, then OnUpdate until it
 * reports an end, then OnEnd. Calls other than OnEnd are counted, so that an abort arriving from
 * inside one does not end the task beneath its own feet. If the tree was stopped meanwhile, the
 * end follows once the call returns.
 */
namespace Windage.Engine.Behaviours;

/// <summary>Takes a task through its life cycle. A task that throws has failed.</summary>
internal sealed class TaskNode(TreeInstance tree, BehaviourTask task) : Node
{
    private int _callsInProgress;
    private bool _hasEverStarted;

    public BehaviourTask Task => task;
    public bool IsRunning { get; private set; }
    public override bool IsQuestion => task is ConditionalTask;

    public override BehaviourStatus Step()
    {
        if (!IsRunning)
        {
            IsRunning = _hasEverStarted = true;
            if (!Call(static task => task.OnStart()))
                return Finish(BehaviourStatus.Failure);
            // If OnStart paused the tree, IsRunning stays set, so the next step goes on with
            // OnUpdate and does not start the task twice.
            if (tree.IsHalted)
                return BehaviourStatus.Running;
        }
        var status = Update();
        return status == BehaviourStatus.Running ? status : Finish(status);
    }

    public override bool Ask()
    {
        if (tree.IsHalted)
            return false;
        // Only a task that has never started goes through OnStart here; later questions call
        // OnUpdate alone.
        var status = _hasEverStarted ? Update() : Step();
        Abort();
        return status == BehaviourStatus.Success;
    }

    public override void Abort()
    {
        if (!IsRunning || _callsInProgress > 0)
            return;
        // Cleared first, so that an abort from within OnEnd finds nothing to end.
        IsRunning = false;
        Log.Guard(static task => task.OnEnd(), task);
    }

    /// <summary>Makes a call into the task, and tells whether it returned.</summary>
    public bool Call(Action<BehaviourTask> callback)
    {
        _callsInProgress++;
        try
        {
            callback(task);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
        finally
        {
            Returned();
        }
    }

    private BehaviourStatus Update()
    {
        _callsInProgress++;
        try
        {
            return task.OnUpdate();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return BehaviourStatus.Failure;
        }
        finally
        {
            Returned();
        }
    }

    private void Returned()
    {
        _callsInProgress--;
        // Makes up for the abort that Stop could not carry out during the call; with calls nested,
        // only the outermost return ends the task.
        if (tree.IsStopped)
            Abort();
    }

    private BehaviourStatus Finish(BehaviourStatus status)
    {
        Abort();
        return status;
    }
}
