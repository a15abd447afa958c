/*
 * A routine on the owner does the flying, and the update only watches for its end; without an
 * attack point there is no routine and the task is done at once. The routine turns the drone
 * level, fixes one speed, then steps towards the point each frame until it is within 1 of it.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Flies a drone to its first attack point, in a time that depends on its speed alone.</summary>
public sealed class UAVMoveToAttackPoint : MAction
{
    private const float SharePerSpeed = 0.2f;
    private const float NearEnough = 1;

    private Routine? _approach;

    public override void OnStart() =>
        _approach = Record.attackPoints is [var point, ..] ? ActionOwner.StartRoutine(Move(point.pos)) : null;

    public override BehaviourStatus OnUpdate() => DoneWhen(_approach is not { IsDone: false });

    public override void OnEnd()
    {
        _approach?.Stop();
        FlightSounds.StopRotors();
    }

    private IEnumerator Move(Vector3 attackPoint)
    {
        FlightSounds.PlayRotors(AudioName.UAV_flight);
        yield return Steering.TurnLevel(Transform, attackPoint);
        // Speed grows with the distance: at a speed value of 5, a point 40 away gives 40 * 5 * 0.2
        // = 40, and one 80 away gives 80, so either takes about a second.
        var speed =
            Vector3.Distance(Transform.Position, attackPoint) * Record.BTParam(0, Record.walkSpeed) * SharePerSpeed;
        while (Vector3.Distance(Transform.Position, attackPoint) > NearEnough)
        {
            yield return null;
            Transform.Position = Vectors.MoveTowards(Transform.Position, attackPoint, speed * Time.Delta);
        }
    }
}
