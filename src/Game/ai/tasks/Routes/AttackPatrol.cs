/*
 * It uses the route base for its start and idle clip but replaces its update, so no route events
 * run here. A routine of its own turns, halts and walks, while the update only watches for the
 * target's death. With fewer than two attack points no routine is started.
 */
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Shuttles between its attack points, facing its target at each, until that is dead.</summary>
public sealed class AttackPatrol : MoveByRouteBase
{
    private const float TurnSeconds = 1;
    private const float StaySeconds = 3;
    private Routine? _shuttle;
    private Tween? _turn;

    public override void OnStart()
    {
        ActionOwner.ChangeStation(AIState.Patrol);
        base.OnStart();
        // The base start fills pathInfo with the patrol points, so the attack points must be put
        // in after it.
        pathInfo = Record.attackPoints;
        if (pathInfo is { Count: > 1 })
            _shuttle = StartRoutine(Shuttle(pathInfo));
    }

    public override BehaviourStatus OnUpdate()
    {
        // A missing target keeps the task running; only a dead one ends it.
        if (Foe is not { isDead: true })
            return Running;
        ActionOwner.ChangeStation(AIState.CancleShot);
        return Success;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        _shuttle?.Stop();
        // The turn is a tween apart from the routine, so stopping the routine alone would leave it
        // turning.
        _turn?.Kill();
    }

    private IEnumerator Shuttle(List<AIPointInfo> points)
    {
        for (int pathIndex = 0, step = -1; ; )
        {
            if (FoeBody is { } foe)
                _turn = Transform.TweenRotate(Facing(foe.Position), TurnSeconds);
            yield return Wait.Seconds(TurnSeconds);
            PlayIdleAnim();
            yield return Wait.Seconds(StaySeconds);
            // The step flips at both ends, and so also before the first walk, which turns -1 into
            // 1. With 3 points it walks to 1, 2, 1, 0, 1; point 0 is not walked to first.
            if (pathIndex == 0 || pathIndex == points.Count - 1)
                step = -step;
            MoveTo(points[pathIndex += step].pos);
            while (!Legs.IsMoveEnd())
                yield return null;
        }
    }
}
