using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Base of the tasks that choose where to fight from; without a point, that is where it stands.</summary>
public abstract class PointSeekerBase(TargetPointType kind) : TimeActionBase
{
    public float SeekInterval = 1;

    public override void OnStart() => AiCtrl.FightingCtrl?.nextAP = Find();

    public override BehaviourStatus OnUpdate()
    {
        var point = Find();
        point?.positionState = PositionState.UnUsed;
        if (AiCtrl.FightingCtrl is { } fight)
            fight.currentAP = fight.nextAP = point;
        GoFor(point?.pos ?? Transform.Position, kind);
        return Success;
    }

    protected abstract AIPointInfo? Find();
}

/// <summary>Picks the nearest of its attack points.</summary>
public sealed class SeekAttackPoint() : PointSeekerBase(TargetPointType.Attack)
{
    protected override AIPointInfo? Find() => LevelPoints.Nearest(Record.attackPoints, Transform.Position);
}

/// <summary>Picks its target's own position.</summary>
public sealed class SeekMeleePoint() : PointSeekerBase(TargetPointType.MeleeAttack)
{
    protected override AIPointInfo? Find() => FoeBody is { } body ? new() { pos = body.Position } : null;
}
