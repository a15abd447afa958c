using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Flies a missile along its route and blows it up. The tree parameters are the delays of the launch and of its marker.</summary>
public sealed class MissilePatrol : MAction
{
    private MissileHitObject? Warhead => View.Exists() ? View.GetInChildren<MissileHitObject>() : null;

    public override void OnStart()
    {
        Legs.useTweenerMove = true;
        Legs.DisableNavMesh();
        if (AIBattle.Registry is { BattleStartFlag: true })
            OnTaskStart();
        else
            EventCenter.Register(ConstKey.StartTask, OnTaskStart);
    }

    public override BehaviourStatus OnUpdate() => Running;

    public override void OnPause(bool paused) => Steering.Hold(Legs.moveTweener, paused);

    public override void OnEnd()
    {
        EventCenter.Unregister(ConstKey.StartTask, OnTaskStart);
        Legs?.moveTweener?.Kill();
    }

    private void OnTaskStart()
    {
        // Launched once: a later objective window must not send it off again from where it flies.
        EventCenter.Unregister(ConstKey.StartTask, OnTaskStart);
        Legs.moveTweener = Steering
            .Follow(Transform, Steering.Positions(Record.patrolPoints), Record.runSpeed)
            .WithDelay(Record.BTParam(0))
            .OnComplete(OnComplete);
        View.Own(Schedule.After(Record.BTParam(1), () => Warhead?.ShowTip()));
    }

    private void OnComplete()
    {
        // One that was shot down is only an empty shell flying on.
        if (Warhead is not { } warhead)
            return;
        EventCenter.Dispatch(ConstKey.Event_DetonateBombs);
        warhead.Explode(null, default);
    }
}
