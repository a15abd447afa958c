/*
 * Gives three bosses a shared burst clock and leaves to each what a shot does. A subclass's
 * OnStart calls TakeSpawnValues for the attack's length and rhythm, and OnUpdate then calls
 * FixedFire, which runs the subclass's Shoot and keeps the count and time stamps. JDMasterAttack
 * and LangTouAttack also fire once in OnStart and start the kill timer, while Chapter5Boss4Attack
 * leaves its first shot to OnUpdate and reports each shot to its owner. LangTouAttack alone turns
 * Repeats off and has spears to tidy up in OnEnd.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>
/// Base of the story bosses' attacks that fire in bursts for a random time and then end. What one shot does, and
/// whether a second burst follows the first, is each boss's own.
/// </summary>
public abstract class BossBurstBase : TimeActionBase
{
    public int FixedFireCount = 3;
    public float FixedFireInterval = 0.2f;
    public float shotDelay = 1;

    private float lastShotTime;
    private float LastFixedFireTime;
    private int count;

    /// <summary>Whether a new burst follows a finished one.</summary>
    protected virtual bool Repeats => true;

    protected void TakeSpawnValues()
    {
        // Drawn anew at each start, so two attacks by the same boss can differ in length.
        CastTime = Rng.Range(Record.shootingMinTime, Record.shootingMaxTime);
        (FixedFireCount, FixedFireInterval) = (Record.fixedFireCount, Record.shotSpeed);
    }

    public override BehaviourStatus OnUpdate()
    {
        // With no foe at all the attack holds without firing, and its time limit is not checked
        // until there is one again.
        if (Foe is null)
            return Running;
        if (Elapsed > CastTime || Foe.isDead)
        {
            count = 0;
            AiCtrl.FightingCtrl?.UpDateChestRotation();
            ActionOwner.ChangeStation(AIState.CancleShot);
            return Success;
        }
        if (count < FixedFireCount)
        {
            // Measured from the last shot, not from the start of the burst, so a slow frame delays
            // the later shots instead of bunching them.
            if (Time.Elapsed - LastFixedFireTime > FixedFireInterval)
                FixedFire();
        }
        else if (Repeats && Time.Elapsed - lastShotTime > shotDelay)
        {
            count = 0;
            FixedFire();
        }
        return Running;
    }

    public override void OnLateUpdate() => TurnTheChestToTheFoe();

    protected void FixedFire()
    {
        // A dead boss neither shoots nor advances the count or the stamps.
        if (ActionOwner.hp <= 0)
            return;
        Shoot();
        count++;
        LastFixedFireTime = Time.Elapsed;
        // The pause between bursts runs from the last shot of the burst, so only that shot sets
        // this stamp.
        if (count == FixedFireCount)
            lastShotTime = Time.Elapsed;
    }

    /// <summary>What one shot of the burst does.</summary>
    protected abstract void Shoot();
}

/// <summary>The kendo master's cuts, a burst of his attack clip at a time.</summary>
public sealed class JDMasterAttack : BossBurstBase
{
    public override void OnStart()
    {
        base.OnStart();
        FixedFire();
        TakeSpawnValues();
        AiCtrl.FightingCtrl?.StartRunTimer();
        ActionOwner.ChangeStation(AIState.Attack);
    }

    protected override void Shoot() => Play(AIAnimType.Attack, Record.attackAnim.Anim, blend: 0.1f);
}

/// <summary>The crystal-guarded gunman's pistol, which counts every shot towards the fatal sixth.</summary>
public sealed class Chapter5Boss4Attack : BossBurstBase
{
    public override void OnStart()
    {
        base.OnStart();
        TakeSpawnValues();
        ActionOwner.ChangeStation(AIState.Attack);
    }

    protected override void Shoot()
    {
        // The shot leaves the right hand, or the body's own position if the view has none, and
        // flies along the body's forward rather than towards the foe's position.
        var hand = View.RightHandPoint ?? View.Transform;
        BossShots.Fire(hand.Position, View.Transform.Forward);
        AudioController.Instance.PlayOneShot(AudioName.Battle_PistolFire);
        (ActionOwner as IAttacker)?.Attack();
        Mind.CurrentState = AIState.Attack;
    }
}

/// <summary>The spear thrower's volley: one burst of spears, then he only waits for his time to run out.</summary>
public sealed class LangTouAttack : BossBurstBase
{
    private const string ThrowClip = "Langtouren_attack";
    private const string SpearAsset = "AIGoods/Hand/LangTouMao";
    private const float InHand = 0.5f;
    private const float PointHeight = 2;
    private const float FlightMetres = 50;
    private const float FlightSeconds = 2;

    private Routine? throwing;
    private SceneObject? lastMao;

    protected override bool Repeats => false;

    public override void OnStart()
    {
        base.OnStart();
        FixedFire();
        TakeSpawnValues();
        AiCtrl.FightingCtrl?.StartRunTimer();
        ActionOwner.ChangeStation(AIState.Attack);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        throwing?.Stop();
        throwing = null;
        // A spear still in the hand or in flight goes with the attack.
        if (lastMao.Exists())
            lastMao.Destroy();
        lastMao = null;
    }

    protected override void Shoot()
    {
        throwing = StartRoutine(Throw());
        Mind.CurrentState = AIState.Attack;
    }

    private IEnumerator Throw()
    {
        Play(AIAnimType.Attack, ThrowClip, replace: true, blend: 0.1f);
        // Without the asset or a right hand the throw is only the clip, yet FixedFire still counts
        // it as a shot.
        if (
            LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(SpearAsset) is not { } pattern
            || View.RightHandPoint is not { } hand
        )
            yield break;
        var spear = lastMao = pattern.Instantiate();
        Util.SetParentZero(spear.Transform, hand);
        yield return Wait.Seconds(InHand);
        // The spear may have been destroyed during the half second it was held.
        if (!spear.Exists())
            yield break;
        // Taken out of the hand before it is aimed, or the arm's motion would carry it along in
        // flight.
        spear.Transform.SetParent(AIBattle.Root);
        var target = FoeBody?.Position ?? spear.Transform.Position + View.Transform.Forward;
        var point = target + Vector3.UnitY * PointHeight;
        // Turns the spear's up axis to point from the target back to the spear, so its lower end
        // leads.
        spear.Transform.Rotation = Rotations.Between(Vector3.UnitY, spear.Transform.Position - point);
        var aim = point + new Vector3(Rng.Range(-1, 1), Rng.Range(-1, 1), 0);
        var from = spear.Transform.Position;
        // The flight covers 50 units in 2 seconds along the line of aim, however near the target
        // is, so the spear goes on past a close one.
        spear
            .Transform.TweenMove(from + (aim - from).Normalized() * FlightMetres, FlightSeconds)
            .OnComplete(() =>
            {
                // By now a later throw may have put its own spear here, and that one must stay
                // within OnEnd's reach.
                if (lastMao == spear)
                    lastMao = null;
                spear.Destroy();
            });
    }
}
