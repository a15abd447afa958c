/*
 * Fires the helicopter's gun in timed bursts until a random attack time is over or the target is
 * dead or gone. OnStart fires the opening shot, reads the record and starts the kill timer;
 * OnUpdate then spaces the shots by two time stamps that FixedFire writes, one for the last shot
 * and one for the last shot of a burst.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>
/// The helicopter's bursts: one shot at once, then bursts of <see cref="FixedFireCount"/> shots
/// <see cref="FixedFireInterval"/> apart with <see cref="shotDelay"/> between them, while its kill timer runs.
/// </summary>
public sealed class Boss02Attack : TimeActionBase
{
    public int FixedFireCount = 3;
    public float FixedFireInterval = 0.2f;
    public float shotDelay = 1;

    public int count;
    public float LastFixedFireTime,
        lastShotTime;

    private Boss02? Helicopter => ActionOwner as Boss02;

    public override void OnStart()
    {
        base.OnStart();
        // This shot counts as the first of the first burst: with 3 shots 0.2 apart and a delay of
        // 1, they come at about 0, 0.2 and 0.4, and the next burst at about 1.4.
        FixedFire();
        CastTime = Rng.Range(Record.shootingMinTime, Record.shootingMaxTime);
        (FixedFireCount, FixedFireInterval) = (Record.fixedFireCount, Record.shotSpeed);
        AiCtrl.FightingCtrl?.StartRunTimer();
        ActionOwner.ChangeStation(AIState.Attack);
        Play(AIAnimType.Attack, Boss02.FireClip);
        if (FoeBody is { } foe)
        {
            var away = View.Transform.Position - foe.Position;
            // The body's forward is set to point away from the target, and a zero distance is
            // caught because normalising it would give NaN.
            View.Transform.Forward = away.Length() > 0 ? Vector3.Normalize(away) : Vector3.Zero;
        }
    }

    public override BehaviourStatus OnUpdate()
    {
        if (Elapsed > CastTime || Foe is null or { isDead: true })
        {
            count = 0;
            AiCtrl.FightingCtrl?.UpDateChestRotation(reset: true);
            ActionOwner.ChangeStation(AIState.CancleShot);
            return Success;
        }
        if (count < FixedFireCount)
        {
            if (Time.Elapsed - LastFixedFireTime > FixedFireInterval)
                FixedFire();
        }
        else if (Time.Elapsed - lastShotTime > shotDelay)
        {
            count = 0;
            FixedFire();
        }
        return Running;
    }

    public override void OnLateUpdate() => AiCtrl.FightingCtrl?.UpDateChestRotation();

    private void FixedFire()
    {
        if (ActionOwner.hp <= 0)
            return;
        Helicopter?.Fire();
        Mind.CurrentState = AIState.Attack;
        count++;
        LastFixedFireTime = Time.Elapsed;
        if (count == FixedFireCount)
            lastShotTime = Time.Elapsed;
    }
}
