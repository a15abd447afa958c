namespace Windage.Engine.Behaviours;

/// <summary>A node of one owner's tree. A step that reports anything but running leaves it ready to start afresh.</summary>
internal abstract class Node
{
    /// <summary>Whether it is made of conditions only, so that it can be asked again without being run.</summary>
    public virtual bool IsQuestion => false;

    public abstract BehaviourStatus Step();

    /// <summary>Ends whatever runs below it.</summary>
    public abstract void Abort();

    /// <summary>Asks a question again, outside the flow of the tree.</summary>
    public virtual bool Ask() => throw new InvalidOperationException("Only a question can be asked.");

    /// <summary>
    /// For a branch that was passed over and may abort those after it: whether it wants to run now. If it does, its
    /// next step goes on from the questions that it has just asked.
    /// </summary>
    public virtual bool WantsToInterrupt() => false;
}
