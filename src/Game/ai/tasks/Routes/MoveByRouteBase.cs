using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Base of the tasks that follow the level's route and run its points' events. What follows a point is the subclass's.</summary>
public class MoveByRouteBase : MoveActionBase
{
    private const float StopAtPoint = 0.1f;
    private const float PassPoint = 1;
    private const float CarPassPoint = 3;
    private const float CarCrawlWithin = 5;
    private const float CarCrawlSpeed = 1;

    public bool hasPatrolPoints;
    protected List<AIPointInfo>? pathInfo;
    protected float stayTime = 1;
    private readonly PointEventRun _events;
    private bool _hasArrived,
        onPlayPointerEvent;
    private float? _stayBegan;

    public MoveByRouteBase() => _events = new(this);

    /// <summary>The point that it is making for, which outlasts the tree.</summary>
    [RuntimeOnly]
    public int moveIndex
    {
        get => Memory.moveIndex;
        set => Memory.moveIndex = value;
    }
    protected bool IsAtLastPoint => moveIndex >= pathInfo!.Count - 1;
    private List<PointEvent>? EventsHere =>
        Record.pointEvents is { } all && moveIndex < all.Count ? all[moveIndex] : null;
    private bool RunsEventsInPassing => EventsHere is [{ ignorePause: true }, ..];

    public override void OnStart()
    {
        pathInfo = Record.patrolPoints;
        hasPatrolPoints = pathInfo is { Count: > 0 };
        (Memory.TargetPT, onPlayPointerEvent) = (TargetPointType.Route, false);
        // The stay is known before the first point is set out for, so that it halts there as at every other.
        stayTime = string.IsNullOrWhiteSpace(Record.patrolAnim?.param1) ? 0 : Util.ToFloat(Record.patrolAnim.param1);
        StartMove();
    }

    public override BehaviourStatus OnUpdate()
    {
        if (pathInfo is null)
            return Success;
        if (ActionOwner is Car)
            Steer();
        if (!_hasArrived)
        {
            if (!Approach())
                return Running;
            Arrive();
        }
        if (onPlayPointerEvent)
        {
            if (!_events.Step())
                return Running;
            onPlayPointerEvent = false;
            if (!IsAtLastPoint)
                Legs.ResumeMove();
        }
        return IsInteracting ? Running : OnAfterPointerMove();
    }

    public override void OnEnd() => _events.Stop();

    public void StartMove()
    {
        if (pathInfo is null)
            return;
        (_hasArrived, _stayBegan) = (moveIndex >= pathInfo.Count, null);
        if (_hasArrived)
            return;
        Memory.TargetPT = TargetPointType.Route;
        MoveTo(pathInfo[moveIndex].pos);
        Legs.navMeshAgent?.AutoBraking = CurrentPointStop() && !(ActionOwner is Car && RunsEventsInPassing);
    }

    /// <summary>Whether it must halt at the point, rather than pass through it.</summary>
    public bool CurrentPointStop() =>
        stayTime > 0 || moveIndex + 1 == Record.pointEvents?.Count || EventsHere is [{ ignorePause: false }, ..];

    public override float GetStopDistance()
    {
        if (CurrentPointStop())
            return StopAtPoint;
        return ActionOwner is Car && !RunsEventsInPassing ? CarPassPoint : PassPoint;
    }

    public virtual void PlayIdleAnim()
    {
        if (View is CarTransform car)
            car.ChangeAnimationState(isMove: false);
        else if (View is HuntAITransform animal)
            Play(AIAnimType.Idle, animal.RandIdleAnim(), blend: 0.2f);
        else
            Play(AIAnimType.Idle, Record.pointStayIdleAnim?.Anim ?? "Default");
    }

    /// <summary>Stepped once it has reached a point and that point's events are done.</summary>
    public virtual BehaviourStatus OnAfterPointerMove() => Running;

    /// <summary>Whether it is at the point and has stood there for long enough.</summary>
    protected bool HasStayed(float seconds, bool haltsAnyway = false)
    {
        // With its agent off, an event has stopped it or the route is used up: there is no walk to wait for.
        if (_stayBegan is null && Legs.navMeshAgent is { IsEnabled: true } && !Legs.IsMoveEnd())
            return false;
        if (seconds <= 0 && !haltsAnyway)
            return true;
        if (_stayBegan is null)
        {
            _stayBegan = Time.Elapsed;
            Legs.PauseMove();
            PlayIdleAnim();
        }
        return Time.Elapsed - _stayBegan > seconds;
    }

    private bool Approach()
    {
        if (!CurrentPointStop())
            return Legs.IsMoveEnd(Legs.navMeshAgent?.StoppingDistance ?? 0);
        if (
            Record.pointEvents is not null
            && Clips.IsPlayingAnimFullName is "Base.Move.Man_Run" or "Base.Move.Run_Man" or "Base.Move.Run_zhadan"
            && Legs.IsMoveEnd(1)
        )
            Play(AIAnimType.Move, "EmergencyStopMan", blend: 0.2f);
        if (ActionOwner is Car && !RunsEventsInPassing && Legs.IsMoveEnd(CarCrawlWithin))
            Legs.SetSpeed(CarCrawlSpeed);
        return Legs.IsMoveEnd();
    }

    private void Arrive()
    {
        _hasArrived = true;
        if (EventsHere is not { Count: > 0 } events)
            return;
        if (!RunsEventsInPassing)
        {
            Legs.PauseMove();
            PlayIdleAnim();
        }
        onPlayPointerEvent = true;
        _events.Begin(events);
    }

    // A car's nose swings round slowly, where a walker turns on the spot.
    private void Steer()
    {
        Legs.navMeshAgent?.UpdateRotation = false;
        if (Legs.GetCurrentVelocity() is var velocity && velocity != Vector3.Zero)
            Transform.Rotation = Rotations.Look(Vectors.Lerp(Transform.Forward, velocity, Time.Delta));
    }
}
