using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Runs after its target until it is within the record's stopping distance.</summary>
public sealed class Chase : MoveActionBase
{
    /// <summary>How far the target must move before it finds a new way.</summary>
    public float moveDistance = 1;
    private Vector3? lastTargetPosition;

    public override void OnStart() => (StopDistance, lastTargetPosition) = (Record.stopDistance, null);

    public override BehaviourStatus OnUpdate()
    {
        if (Foe is Role)
            AIBattle.NoteAttackOnPlayer(ActionOwner);
        if (Foe is { isDead: false } && FoeBody is { Position: var quarry })
        {
            if (IsInteracting)
                return Running;
            if (lastTargetPosition is not { } last || Vector3.Distance(last, quarry) >= moveDistance)
            {
                // The target may shift a little without a new way being found, so the way leads right up to it.
                MoveTo(quarry, 0);
                lastTargetPosition = quarry;
            }
            LimpIfWounded();
            if (Vector3.Distance(Transform.Position, quarry) >= StopDistance)
                return Running;
        }
        Legs.StopMove();
        return Success;
    }
}
