/*
 * Keeps the rhythm of burst fire for its subclasses, which choose when in the frame to call
 * FireIfDue. OnStart loads the settings from the record, picks how long to go on and fires the
 * first shot itself. OnUpdate only decides when to stop: on a lost or dead target, or when the
 * time is up.
 */
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Base of the tasks that fire bursts for a while, and start the kill timer. A launcher fires once, and starts none.</summary>
public abstract class BurstActionBase : TimeActionBase
{
    private const float RocketSeconds = 1;

    public int FixedFireCount = 3;
    public float FixedFireInterval = 0.2f;
    public float shotDelay = 1;
    private int count;
    private float LastFixedFireTime;

    private bool HasLauncher => Record.weaponPrefabName == "RPG";

    public override void OnStart()
    {
        base.OnStart();
        (FixedFireCount, FixedFireInterval, count) = (Record.fixedFireCount, Record.shotSpeed, 0);
        CastTime = HasLauncher ? RocketSeconds : Rng.Range(Record.shootingMinTime, Record.shootingMaxTime);
        if (!HasLauncher)
            AiCtrl.FightingCtrl?.StartRunTimer();
        ActionOwner.ChangeStation(AIState.Attack);
        FixedFire();
    }

    public override BehaviourStatus OnUpdate()
    {
        if (Foe is null)
            return Success;
        if (Elapsed <= CastTime && !Foe.isDead)
            return Running;
        ActionOwner.ChangeStation(AIState.CancleShot);
        return Success;
    }

    /// <summary>
    /// With 3 shots, an interval of 0.2 and a delay of 1, shots fall just after 0, 0.2 and 0.4
    /// seconds, and the next burst opens just after 1.4. A launcher stops here, which leaves it the
    /// single shot from OnStart.
    /// </summary>
    protected void FireIfDue()
    {
        var isBurstOver = count >= FixedFireCount;
        if (HasLauncher || Time.Elapsed - LastFixedFireTime <= (isBurstOver ? shotDelay : FixedFireInterval))
            return;
        if (isBurstOver)
            count = 0;
        FixedFire();
    }

    private void FixedFire()
    {
        if (ActionOwner.hp <= 0)
            return;
        // The clip plays for any living owner, but the weapon fires only for a HumanAttacker with
        // a target body.
        Play(AIAnimType.Attack, WeaponClips.Firing(Record, HeldWeapon));
        if (ActionOwner is HumanAttacker && FoeBody is not null)
            HeldWeapon?.Fire(ActionOwner);
        (Mind.CurrentState, LastFixedFireTime) = (AIState.Attack, Time.Elapsed);
        count++;
    }
}
