namespace Windage.Engine.Behaviours;

/// <summary>Reports its child's result as another: an inverter, or a branch that always succeeds or fails.</summary>
internal sealed class ResultNode(Node child, BehaviourStatus onSuccess, BehaviourStatus onFailure) : Node
{
    public override bool IsQuestion => child.IsQuestion;

    public override BehaviourStatus Step() =>
        child.Step() switch
        {
            BehaviourStatus.Success => onSuccess,
            BehaviourStatus.Failure => onFailure,
            _ => BehaviourStatus.Running,
        };

    public override void Abort() => child.Abort();

    public override bool Ask() => (child.Ask() ? onSuccess : onFailure) == BehaviourStatus.Success;

    public override bool WantsToInterrupt() => child.WantsToInterrupt();
}
