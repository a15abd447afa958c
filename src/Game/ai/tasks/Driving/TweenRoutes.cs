using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Sets off at once, in silence, and heads straight for each point.</summary>
public sealed class GlobalVehicleRouteMove : TweenRouteBase
{
    public override void OnStart() => OnTaskStart();

    protected override IEnumerator Prepare(Vector3 point)
    {
        yield return null;
        GameDebug.Log("Helicopter_flightMove");
        if (index != 0)
            Transform.LookAt(point);
    }
}

/// <summary>Flies its route once the mission starts (traffic at once), swinging round towards each point.</summary>
public sealed class VehicleRouteMove : TweenRouteBase
{
    private const float TurnSeconds = 0.5f;

    private readonly FlightSounds _sounds = new();
    private Tween? LookRotation;

    protected override bool MayDriveOn =>
        ActionOwner.isEnvironmentAI || !(ActionOwner.isDead || AIBattle.PlayerRole is { isDead: true });

    public override void OnStart()
    {
        if (ActionOwner.isEnvironmentAI || AIBattle.HasTaskStarted)
            OnTaskStart();
        else
            EventCenter.Register(ConstKey.StartTask, OnTaskStart);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        LookRotation?.Kill();
        _sounds.StopJets();
    }

    protected override void OnTaskStart()
    {
        _sounds.PlayJets(View);
        base.OnTaskStart();
    }

    protected override IEnumerator Prepare(Vector3 point)
    {
        GameDebug.Log("Helicopter_flightMove");
        FlightSounds.PlayRotors(AudioName.Helicopter_flight);
        if (index == 0)
            yield break;
        LookRotation?.Kill();
        LookRotation = Transform.TweenRotate(Facing(point), TurnSeconds);
    }

    protected override void OnHalted() => _sounds.StopJets();
}

/// <summary>Goes out to the last point, then shuttles between the last two. It succeeds at once, and the driving goes on by itself.</summary>
public sealed class VehiclePatrol : TweenRouteBase
{
    private const float StayTime = 1;

    protected override bool MayDriveOn => !ActionOwner.isDead && AIBattle.PlayerRole is not { isDead: true };

    public override void OnStart()
    {
        if (AIBattle.HasTaskStarted)
            OnTaskStart();
        else
            EventCenter.Register(ConstKey.StartTask, OnTaskStart);
        View.Own(R3.Disposable.Create(base.OnEnd));
    }

    public override BehaviourStatus OnUpdate() => Success;

    public override void OnEnd() { }

    protected override IEnumerator Prepare(Vector3 point)
    {
        yield return Wait.Seconds(StayTime);
        Transform.LookAt(point);
    }

    protected override Tween MoveToLogic(Vector3 point) => Steering.Straight(Transform, point, Record.runSpeed);

    // A lone point has no neighbour to go back to, and ends the patrol.
    protected override void MoveToNext() => index += index == points.Length - 1 && index > 0 ? -1 : 1;
}

/// <summary>Goes round a smooth loop through the patrol points for ever.</summary>
public sealed class TweenPatrol : MAction
{
    private Tween? tween;

    // Each run sets off round the loop afresh: a tree that comes back to it has it circle again.
    public override void OnStart() =>
        tween = Steering.Circle(Transform, Steering.Positions(Record.patrolPoints), Record.walkSpeed);

    public override BehaviourStatus OnUpdate() => Running;

    public override void OnPause(bool paused) => Steering.Hold(tween, paused);

    public override void OnEnd() => tween?.Kill();
}
