namespace Windage.Engine.Behaviours;

/// <summary>
/// Steps all its children every frame, and aborts the rest as soon as one reports something other than
/// <paramref name="awaited"/>. With nothing awaited, the first to finish decides.
/// </summary>
internal sealed class ParallelNode(TreeInstance tree, Node[] children, BehaviourStatus? awaited) : Node
{
    private readonly bool[] _isDone = new bool[children.Length];

    public override BehaviourStatus Step()
    {
        var outcome = awaited ?? BehaviourStatus.Success;
        for (var i = 0; i < children.Length; i++)
        {
            if (_isDone[i])
                continue;
            var status = tree.IsHalted ? BehaviourStatus.Running : children[i].Step();
            if (status == BehaviourStatus.Running)
                outcome = status;
            else if (status == awaited)
                _isDone[i] = true;
            else
            {
                outcome = status;
                break;
            }
        }
        if (outcome != BehaviourStatus.Running)
            Abort();
        return outcome;
    }

    public override void Abort()
    {
        foreach (var child in children)
            child.Abort();
        Array.Clear(_isDone);
    }
}
