using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree;

/// <summary>Base of the dashes, which reach an attack point in the time of one clip. Without the point they are done at once.</summary>
public abstract class DashActionBase : MoveActionBase
{
    private bool isMoveEnd;

    public override BehaviourStatus OnUpdate() => DoneWhen(isMoveEnd);

    protected void Dash(int pointIndex, bool replace, float blend)
    {
        var point = Record.attackPoints?.ElementAtOrDefault(pointIndex);
        isMoveEnd = point is null;
        if (point is null)
            return;
        Legs.StopMove();
        Transform.LookAt(point.pos);
        Legs.moveTweener = Transform
            .TweenMove(point.pos, Play(AIAnimType.Move, "Boss3_Q_QF", replace, blend))
            .OnComplete(OnArrived);
    }

    protected virtual void OnArrived() => isMoveEnd = true;
}

/// <summary>Dashes to one of its first three attack points.</summary>
public sealed class RandomMoveToAttackPoint : DashActionBase
{
    public override void OnStart() =>
        Dash(Rng.Range(0, Math.Clamp(Record.attackPoints?.Count ?? 0, 1, 3)), replace: true, blend: 0);
}

/// <summary>Dashes to an attack point, and faces its target from there.</summary>
public sealed class WarMachineRifleMove : DashActionBase
{
    public int index;

    public override void OnStart() => Dash(index, replace: false, AnimController.DefaultBlend);

    protected override void OnArrived()
    {
        base.OnArrived();
        if (FoeBody is { } foe)
            Transform.LookAt(foe.Position);
    }
}
