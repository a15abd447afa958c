/*
 * Drives a vehicle along the record's patrol points with one tween per leg. A subclass calls or
 * registers OnTaskStart, which reads the points and starts the Drive routine; that prepares each
 * leg, rides it, then steps through the point's events before moving on. The routine reports back
 * through isMoveEnd, which OnUpdate polls, and OnEnd stops whatever is still running.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Drives from point to point in straight legs, without the navigation mesh, running each point's events.</summary>
public abstract class TweenRouteBase : MAction
{
    private const float ShortLeg = 1;

    /// <summary>
    /// Nothing here sets this back to zero, so a task that is started again goes on from the point
    /// it had reached.
    /// </summary>
    protected int index;
    protected Vector3[] points = [];

    private readonly PointEventRun _events;
    private Routine? coroutine;
    private bool isMoveEnd;

    protected TweenRouteBase() => _events = new(this);

    protected virtual bool MayDriveOn => true;

    public override BehaviourStatus OnUpdate() => DoneWhen(isMoveEnd);

    public override void OnEnd()
    {
        EventCenter.Unregister(ConstKey.StartTask, OnTaskStart);
        coroutine?.Stop();
        _events.Stop();
        ActionOwner.moveTweener?.Kill();
    }

    protected virtual void OnTaskStart()
    {
        // Unregistering first keeps a later start event from launching a second routine beside
        // this one.
        EventCenter.Unregister(ConstKey.StartTask, OnTaskStart);
        (points, isMoveEnd) = (Steering.Positions(Record.patrolPoints), false);
        coroutine = ActionOwner.StartRoutine(Drive());
    }

    /// <summary>What comes before a leg: a wait, a turn.</summary>
    protected abstract IEnumerator Prepare(Vector3 point);

    protected virtual Tween MoveToLogic(Vector3 point) =>
        Steering
            .Straight(
                Transform,
                point,
                Vector3.Distance(Transform.Position, point) < ShortLeg ? Record.runSpeed : Record.walkSpeed
            )
            .WithEase(Ease.Linear);

    protected virtual void MoveToNext() => index++;

    protected virtual void OnHalted() { }

    private IEnumerator Drive()
    {
        for (; index < points.Length && MayDriveOn; MoveToNext())
        {
            yield return Prepare(points[index]);
            if (ActionOwner is VehicleBase { IsWrecked: true })
                yield break;
            var leg = ActionOwner.moveTweener = MoveToLogic(points[index]);
            yield return leg;
            // A leg that was killed never reached its point, so its events must not run and the
            // route does not count as finished.
            if (!leg.IsComplete)
                yield break;
            if (Record.EventsAt(index) is not { Count: > 0 } events)
                continue;
            _events.Begin(events);
            while (!_events.Step())
                yield return null;
            GameDebug.Log("点事件执行完毕！！！");
        }
        // The loop also ends when MayDriveOn turns false. With 3 points, only an index of 3 means
        // the route is done; a halt at 1 leaves the task unfinished, though OnHalted still runs.
        isMoveEnd = index >= points.Length;
        OnHalted();
    }
}
