namespace Windage.Engine.Behaviours;

/// <summary>
/// Starts its child again, at most once a frame, until it has run <paramref name="times"/> times or reports
/// <paramref name="until"/>. It then reports what the child did.
/// </summary>
internal sealed class RepeaterNode(Node child, int? times, BehaviourStatus? until) : Node
{
    private int _runs;

    public override BehaviourStatus Step()
    {
        var status = child.Step();
        if (status == BehaviourStatus.Running || (++_runs != times && status != until))
            return BehaviourStatus.Running;
        _runs = 0;
        return status;
    }

    public override void Abort()
    {
        child.Abort();
        _runs = 0;
    }
}
