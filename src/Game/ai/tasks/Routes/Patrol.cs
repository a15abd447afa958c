using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Walks the route to and fro for ever; on a route of one point it stands there.</summary>
public sealed class Patrol : MoveByRouteBase
{
    private bool _isOutbound;

    public override void OnStart()
    {
        ActionOwner.ChangeStation(AIState.Patrol);
        base.OnStart();
    }

    public override BehaviourStatus OnAfterPointerMove()
    {
        if (!hasPatrolPoints)
            return Failure;
        var last = pathInfo!.Count - 1;
        if (!HasStayed(stayTime, haltsAnyway: last == 0) || last == 0)
            return Running;
        moveIndex = Math.Min(moveIndex, last);
        _isOutbound = moveIndex == 0 || (_isOutbound && moveIndex < last);
        moveIndex += _isOutbound ? 1 : -1;
        StartMove();
        return Running;
    }
}
