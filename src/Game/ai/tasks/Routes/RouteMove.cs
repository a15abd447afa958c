using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Walks the route once.</summary>
public class RouteMove : MoveByRouteBase
{
    public override BehaviourStatus OnAfterPointerMove()
    {
        if (!HasStayedHere())
            return Running;
        if (!IsAtLastPoint)
        {
            moveIndex++;
            StartMove();
            return Running;
        }
        PlayIdleAnim();
        Legs.StopMove();
        (ActionOwner as PropSender)?.IsReady = true;
        (ActionOwner as PropReciver)?.IsReady = true;
        return Success;
    }

    protected virtual bool HasStayedHere() => HasStayed(stayTime);
}

/// <summary>Walks the route once; the tree parameters are the seconds to stay at each point.</summary>
public sealed class RouteMoveWithStayTime : RouteMove
{
    private float[] stayTimes = [];

    public override void OnStart()
    {
        base.OnStart();
        stayTimes = Array.ConvertAll(Record.defaultBTParams?.Split('|') ?? [], Util.ToFloat);
    }

    protected override bool HasStayedHere() =>
        HasStayed(moveIndex < stayTimes.Length ? stayTimes[moveIndex] : 0, haltsAnyway: true);
}

/// <summary>Walks to the route's next point, waits there for the tree parameter's seconds, and leaves.</summary>
public sealed class MoveToOnePointIdleNSecondSwitchBT : MoveByRouteBase
{
    public override void OnStart()
    {
        base.OnStart();
        stayTime = Util.ToFloat(Record.defaultBTParams);
        GameDebug.Log("停留时间 = " + stayTime);
    }

    public override BehaviourStatus OnUpdate()
    {
        if (!HasStayed(stayTime, haltsAnyway: true))
            return Running;
        GameDebug.Log("停留时间到了" + stayTime);
        Mind.SwitchBT(BehaviorName.Model_Evacuate);
        return Success;
    }
}
