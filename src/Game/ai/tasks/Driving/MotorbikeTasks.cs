using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>A motorbike's route, which fails when it has lost its rider.</summary>
public sealed class MotoRouteMove : MoveByRouteBase
{
    public override BehaviourStatus OnAfterPointerMove()
    {
        if (ActionOwner is not IndiaMoto { driver.isDead: false })
        {
            Legs.StopMove();
            return Failure;
        }
        if (!HasStayed(stayTime))
            return Running;
        if (!IsAtLastPoint)
        {
            moveIndex++;
            StartMove();
            return Running;
        }
        PlayIdleAnim();
        Legs.StopMove();
        return Success;
    }
}

/// <summary>A rider stops and gets off with his pillion; both take the tree that the tree parameter names, or else their own.</summary>
public sealed class GetOffMoto : TimeActionBase
{
    public override void OnStart()
    {
        base.OnStart();
        if (ActionOwner is not MotoDriver { vehicle: IndiaMoto bike })
            return;
        var behaviorName = Record.BTParams is [var name, ..] ? Util.ToEnum<BehaviorName>(name) : BehaviorName.None;
        bike.AiCtrl.MoveCtrl.StopMove();
        bike.UnloadDriver(behaviorName);
        bike.UnloadNpc(behaviorName);
    }
}
