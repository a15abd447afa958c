/*
 * Behaviour-tree leaves for a friendly soldier: idling, finding an enemy, checking that it is
 * still in reach, aiming, firing and reloading. The search hands its find over through the
 * fighting controller's Target, which the check reads on every update. Aiming and reloading just
 * set CastTime and leave the waiting to their base class, while the attack decides its own end.
 * Where the view is a MonsterFriendTransform the clips come from that view, otherwise from the
 * record or the held weapon.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>The soldier stands at his post in his idle clip.</summary>
public sealed class Monster_FriendIdle : MAction
{
    public override void OnStart()
    {
        if (View is MonsterFriendTransform { idleClip: { } idle })
            Clips.PlayAnim(idle, blendTime: 0.2f);
        else
            Play(AIAnimType.Idle, Record.idleAnim?.Anim);
    }

    public override BehaviourStatus OnUpdate() => Running;
}

/// <summary>
/// Finds the first living creature within the soldier's reach, and keeps it for the life of the task: the test that
/// notices a dead or distant target is <see cref="Monster_FriendIfHaveTarget"/>.
/// </summary>
public sealed class Monster_FriendIfTargetInDistance : MConditional
{
    private IBiology? target;

    public override BehaviourStatus OnUpdate()
    {
        // A hidden soldier, or a story still in its pre-open phase, fails before any search; a
        // target found earlier is kept for later updates.
        if (ConditionalOwner is MonsterModeAIFriend { isHide: true } || AIBattle.Story is { isPreOpenHud: true })
            return Failure;
        if (target is null && View.Exists() && ConditionalOwner is MonsterModeAIFriend soldier)
        {
            var here = View.Transform.Position;
            // The view is tested before its Transform is read, so the order of the conditions
            // matters. The bound is strict: with a distance of 10, a creature at exactly 10 is not
            // found here, though Monster_FriendIfHaveTarget would still accept it.
            target = AIBattle.Registry?.GetAiByUIDAllNode(ai =>
                ai.AiInfo.aiType == AIType.Enemy
                && !ai.isDead
                && ai.aiView.Exists()
                && Vector3.Distance(ai.aiView.Transform.Position, here) < soldier.distance
            );
        }
        if (target is null || AiCtrl.FightingCtrl is not { } fighting)
            return Failure;
        // Written on each successful update, so the kept creature is put back even if Target was
        // changed in the meantime.
        fighting.Target = target;
        return Success;
    }
}

/// <summary>Whether the soldier's target still lives within his reach, or, with <see cref="have"/> clear, whether not.</summary>
public sealed class Monster_FriendIfHaveTarget : MConditional
{
    public bool have;

    public override void OnStart() => AiCtrl.MoveCtrl.StopMove();

    public override BehaviourStatus OnUpdate()
    {
        // An owner of another type gets a reach of 0, so only a target at its very position would
        // count.
        var reach = (ConditionalOwner as MonsterModeAIFriend)?.distance ?? 0;
        // A missing controller, target or view makes the whole pattern false instead of throwing.
        // Both views must exist before their positions are compared.
        var hasTarget =
            AiCtrl.FightingCtrl?.Target is { isDead: false, view: { } target }
            && target.Owner.Exists()
            && View.Exists()
            && Vector3.Distance(target.Position, View.Transform.Position) <= reach;
        // With have clear, a dead target gives false == false, so the condition holds.
        return Answer(hasTarget == have);
    }
}

/// <summary>The soldier takes aim for a random time between the record's bounds.</summary>
public sealed class Monster_FriendAim : TimeActionBase
{
    public override void OnStart()
    {
        base.OnStart();
        Legs.StopMove();
        // Drawn before the launcher branch below, which passes a time derived from it.
        CastTime = Rng.Range(Record.aimmingMinTime, Record.aimmingMaxTime);
        if (View is MonsterFriendTransform { idleClip: var idle })
        {
            // Tested apart from the view's type, so that a soldier of this view without an idle
            // clip plays nothing instead of falling through to the weapon clips.
            if (idle is not null)
                Clips.PlayAnim(idle, blendTime: 0.2f);
        }
        else if (WeaponClips.Aiming(Record, HeldWeapon) is { } clip)
            Play(AIAnimType.Attack, clip);
        else if (HeldWeapon?.Type == AIWeaponType.RPG)
        {
            // Reached only when no aiming clip was found. The time sent is one more than the aim:
            // an aim of 2 sends 3.
            EventCenter.Dispatch(ConstKey.Event_WillThrowGrenade, ActionOwner, GrenadeName.RPG, CastTime + 1);
            GameDebug.Log("显示RPG图标");
        }
        AiCtrl.FightingCtrl?.RegistRotation();
    }
}

/// <summary>
/// The soldier fires bursts at his target and starts his kill timer, which is what fells the creature. A soldier
/// with a launcher fires once a run.
/// </summary>
public sealed class Monster_FriendAttack : TimeActionBase
{
    private const float RocketSeconds = 1;

    /// <summary>
    /// These defaults last only until OnStart, which overwrites all three from the record.
    /// </summary>
    public int FixedFireCount = 3;
    public float FixedFireInterval = 0.2f;
    public float shotDelay = 1;

    /// <summary>
    /// Time of the shot that completed a burst, from which the pause between bursts is measured;
    /// LastFixedFireTime is the time of the latest shot of any kind.
    /// </summary>
    private float lastShotTime;
    private float LastFixedFireTime;
    private int count;

    /// <summary>
    /// Judged by the prefab name in the record, so it needs no held weapon.
    /// </summary>
    private bool HasLauncher => Record.weaponPrefabName == "RPG";
    private AIWeapon? Gatling => HeldWeapon is { Type: AIWeaponType.Gatling } gun ? gun : null;

    public override void OnStart()
    {
        base.OnStart();
        (FixedFireCount, FixedFireInterval, shotDelay, count) = (
            Record.fixedFireCount,
            Record.shotSpeed,
            Record.shootingTime,
            0
        );
        // A launcher does not start the run timer here, and its run has a fixed length instead of
        // a random one.
        if (HasLauncher)
            CastTime = RocketSeconds;
        else
        {
            AiCtrl.FightingCtrl?.StartRunTimer();
            CastTime = Rng.Range(Record.shootingMinTime, Record.shootingMaxTime);
        }
        ActionOwner.ChangeStation(AIState.Attack);
        Gatling?.StartFire();
        // The first shot falls in OnStart, so a living soldier enters OnLateUpdate with one shot
        // of the burst already counted.
        FixedFire();
    }

    public override BehaviourStatus OnUpdate()
    {
        if (Foe is null)
            return Success;
        // Runs on while the time lasts and the target lives; a death ends the attack early, before
        // CastTime is up.
        if (Elapsed <= CastTime && !Foe.isDead)
            return Running;
        count = 0;
        ActionOwner.ChangeStation(AIState.CancleShot);
        return Success;
    }

    /// <summary>
    /// Keeps the rhythm of the bursts. With 3 shots, an interval of 0.2 and a delay of 1, shots
    /// fall at about 0, 0.2 and 0.4, and the next burst opens just after 1.4.
    /// </summary>
    public override void OnLateUpdate()
    {
        if (HasLauncher)
            return;
        if (count < FixedFireCount)
        {
            if (Time.Elapsed - LastFixedFireTime > FixedFireInterval)
                FixedFire();
        }
        else if (Time.Elapsed - lastShotTime > shotDelay)
        {
            // Reset before firing, so that this shot counts as the first of the new burst.
            count = 0;
            FixedFire();
        }
    }

    /// <summary>
    /// Counterpart of StartFire in OnStart. The weapon is looked up anew, so this reaches the
    /// gatling held at the end of the run.
    /// </summary>
    public override void OnEnd() => Gatling?.EndFire();

    private void FixedFire()
    {
        // A dead soldier fires nothing, and neither the count nor the times move on.
        if (ActionOwner.hp <= 0)
            return;
        if (View is MonsterFriendTransform soldier)
        {
            if (soldier.fireClip is { } fire)
                Clips.PlayAnim(fire, replace: true, blendTime: 0.2f);
            soldier.weapon?.Fire(ActionOwner);
        }
        else
        {
            Play(AIAnimType.Attack, WeaponClips.Firing(Record, HeldWeapon));
            // Other owners play the firing clip without discharging the weapon.
            if (ActionOwner is HumanAttacker)
                HeldWeapon?.Fire(ActionOwner);
        }
        Mind.CurrentState = AIState.Attack;
        count++;
        LastFixedFireTime = Time.Elapsed;
        // Only the shot that fills the burst sets this, so the pause runs from the last shot and
        // not from the first.
        if (count == FixedFireCount)
            lastShotTime = Time.Elapsed;
    }
}

/// <summary>The soldier reloads for the record's reload time.</summary>
public sealed class Monster_FriendReload : TimeActionBase
{
    public override void OnStart()
    {
        if (View is MonsterFriendTransform { idleClip: var idle })
        {
            if (idle is not null)
                Clips.PlayAnim(idle, blendTime: 0.2f);
        }
        else
            Play(AIAnimType.Attack, Record.reloadAnim?.Anim);
        CastTime = Record.reloadTime;
        // Draws a fresh value into Memory at each reload; this task does not read it itself.
        Memory.SeekAPProbability = Rng.Value;
        base.OnStart();
    }
}
