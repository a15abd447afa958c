/*
 * Moves a creature along the record's patrol points with tweens. OnStart begins at once if the
 * battle has started, and otherwise waits for the StartTask event. From there MoveTo, Move and
 * OnComplete follow one another for each point, with DoActions in between where the point has
 * events, and ResumeMove steps on until the route is used up and OnUpdate reports success. The
 * routines and the tween run outside OnUpdate, so OnEnd has to stop them.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>
/// Flies a creature point by point along its route, off the navigation mesh: it turns to the next point, flies
/// there at its kind's speed and runs the point's events. It sets off once the briefing has closed.
/// </summary>
public sealed class Monster_Fly : MAction
{
    private const float Near = 0.1f;

    /// <summary>
    /// The point being flown to. ResumeMove copies it to Memory.moveIndex, from which OnStart reads
    /// it, so a restarted task goes on along the route.
    /// </summary>
    private int index;
    private List<AIPointInfo> points = [];
    private bool arriveTarget;
    private float rotateMaxAngle = Steering.DefaultTurnPerFrame;
    private bool isPaused;
    private Routine? moving,
        acting;
    private PointEvent? currentPoint;

    public override void OnStart()
    {
        (index, points, arriveTarget) = (Memory.moveIndex, Record.patrolPoints ?? [], false);
        Legs.useTweenerMove = true;
        Legs.DisableNavMesh();
        if (View is MonsterAITransform { MoveClip: { } move })
            Clips.PlayAnim(move, replace: false, blendTime: 0.2f);
        EventCenter.Register(ConstKey.StartTask, OnTaskStart);
        if (AIBattle.Registry is { BattleStartFlag: true })
            OnTaskStart();
    }

    public override BehaviourStatus OnUpdate() => arriveTarget ? Success : Running;

    public override void OnPause(bool paused)
    {
        isPaused = paused;
        Steering.Hold(ActionOwner.moveTweener, paused);
    }

    public override void OnEnd()
    {
        // Matters when the task ends before the battle starts: the handler would otherwise begin a
        // flight for a task that is over.
        EventCenter.Unregister(ConstKey.StartTask, OnTaskStart);
        moving?.Stop();
        acting?.Stop();
        (moving, acting) = (null, null);
        currentPoint?.Dispose();
        currentPoint = null;
        ActionOwner.moveTweener?.Kill();
    }

    public float GetSpeed() => ((MonsterModeAI)ActionOwner).zergData.speed;

    private void OnTaskStart()
    {
        // Removed first, so that a second StartTask event cannot begin another flight beside this
        // one.
        EventCenter.Unregister(ConstKey.StartTask, OnTaskStart);
        MoveTo(index);
    }

    private void MoveTo(int point)
    {
        // An empty route, or a remembered index past the last point, counts as arrived at once.
        if (point >= points.Count)
        {
            arriveTarget = true;
            return;
        }
        moving = ActionOwner.StartRoutine(Move(points[point].pos));
    }

    private IEnumerator Move(Vector3 point)
    {
        var body = View.Transform;
        if (AIBattle.PlayerRole is { isDead: true })
        {
            ActionOwner.moveTweener?.Kill();
            yield break;
        }
        if (Vector3.Distance(body.Position, point) > Near)
            yield return Steering.TurnLevel(body, point, rotateMaxAngle);
        // A pause may fall during the turn, before this leg has a tween to hold, so the new tween
        // waits here until the pause is over.
        while (isPaused)
            yield return null;
        // Duration is distance over speed: 12 units at speed 4 take 3 seconds, and the linear ease
        // keeps that pace even.
        ActionOwner.moveTweener = body.TweenMove(point, Vector3.Distance(body.Position, point) / GetSpeed())
            .WithEase(Ease.Linear)
            .OnComplete(OnComplete);
    }

    private void OnComplete()
    {
        var body = View.Transform;
        var angles = body.EulerAngles;
        // Clears the roll and keeps pitch and yaw.
        body.EulerAngles = new(angles.X, angles.Y, 0);
        // The event list may be shorter than the route or hold null or empty entries; such points
        // lead straight on to the next.
        if (Record.pointEvents is { } all && index < all.Count && all[index] is { Count: > 0 } here)
            acting = ActionOwner.StartRoutine(DoActions(here));
        else
            ResumeMove();
    }

    private IEnumerator DoActions(List<PointEvent> events)
    {
        foreach (var pointEvent in events)
        {
            // Cleared before DoAction, since the event may still be marked complete from an
            // earlier run, which would end the wait below at once.
            pointEvent.IsComplete = false;
            (currentPoint = pointEvent).DoAction(ActionOwner);
            while (!pointEvent.IsComplete || AiCtrl.InteractCtrl.IsInteracting)
                yield return null;
        }
        ResumeMove();
    }

    private void ResumeMove()
    {
        Memory.moveIndex = ++index;
        MoveTo(index);
    }
}
