using System.Collections;

namespace Windage.Engine.Behaviours;

/// <summary>
/// A leaf of a behaviour tree. Trees name it by its class and set its public fields; each owner gets its own. Any
/// callback may pause, stop or replace the tree.
/// </summary>
public abstract class BehaviourTask
{
    public BehaviourTree Tree { get; internal set; } = null!;

    /// <summary>The transform of the object that carries the tree.</summary>
    public Transform Transform => Tree.Transform;

    /// <summary>Restores the defaults; called on a new task before the tree's values are set.</summary>
    public virtual void OnReset() { }

    /// <summary>Once, when the tree first starts.</summary>
    public virtual void OnAwake() { }

    /// <summary>Each time the tree enters it. The first step follows in the same frame.</summary>
    public virtual void OnStart() { }

    public virtual BehaviourStatus OnUpdate() => BehaviourStatus.Success;

    /// <summary>After animation, in every frame that it is left running.</summary>
    public virtual void OnLateUpdate() { }

    /// <summary>Once for each start: when it finishes or is aborted, or the tree stops.</summary>
    public virtual void OnEnd() { }

    /// <summary>The tree was paused or resumed while this task was running.</summary>
    public virtual void OnPause(bool paused) { }

    /// <summary>The tree has finished or been stopped.</summary>
    public virtual void OnTreeComplete() { }

    /// <summary>Starts a routine that dies with the tree's component.</summary>
    protected Routine StartRoutine(IEnumerator body) => Tree.StartRoutine(body);
}

/// <summary>A task that does something.</summary>
public abstract class ActionTask : BehaviourTask;

/// <summary>A task that answers a question. Under an <c>abort</c> it is stepped again every frame, without a new start.</summary>
public abstract class ConditionalTask : BehaviourTask;
