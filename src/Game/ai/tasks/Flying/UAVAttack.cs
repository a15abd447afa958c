/*
 * Each start takes the burst size and shot interval from the record, draws a random duration and
 * fires the first shot at once. Each update re-aims, ends the task when the time is up or the
 * target is dead or gone, and otherwise fires if the current gap has passed. The shot count and
 * the time of the last shot carry the rhythm between updates.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Keeps a drone pointed at its target, and fires bursts for a while with the kill timer running.</summary>
public sealed class UAVAttack : TimeActionBase
{
    private const float PlayerHeight = 1.6f;

    public int FixedFireCount = 3;
    public float FixedFireInterval = 0.2f;
    public float shotDelay = 1;

    private int count;
    private float LastFixedFireTime;

    public override void OnStart()
    {
        base.OnStart();
        CastTime = Rng.Range(Record.shootingMinTime, Record.shootingMaxTime);
        (FixedFireCount, FixedFireInterval, count) = (Record.fixedFireCount, Record.shotSpeed, 0);
        Aim();
        FixedFire();
        AiCtrl.FightingCtrl?.StartRunTimer();
        ActionOwner.ChangeStation(AIState.Attack);
    }

    public override BehaviourStatus OnUpdate()
    {
        Aim();
        if (Elapsed > CastTime || Foe is not { isDead: false })
        {
            ActionOwner.ChangeStation(AIState.CancleShot);
            return Success;
        }
        // With 3 shots, 0.2 s and a delay of 1 s, shots come over 0.2 s apart until the count is
        // 3; then over 1 s must pass before it restarts from 0.
        var isBetweenBursts = count >= FixedFireCount;
        if (Time.Elapsed - LastFixedFireTime <= (isBetweenBursts ? shotDelay : FixedFireInterval))
            return Running;
        if (isBetweenBursts)
            count = 0;
        FixedFire();
        return Running;
    }

    private void Aim()
    {
        if (FoeBody is { } body)
            Transform.LookAt(body.Position + Vector3.Up * (Foe is Role ? PlayerHeight : 0));
    }

    private void FixedFire()
    {
        if (ActionOwner.hp <= 0)
            return;
        // The shot is counted and timed even with no weapon held, so the rhythm goes on.
        HeldWeapon?.Fire(ActionOwner);
        Mind.CurrentState = AIState.Attack;
        count++;
        LastFixedFireTime = Time.Elapsed;
    }
}
