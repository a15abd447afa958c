/*
 * Runs the arena bot's aiming, drawing, shooting, reloading, turning and searching as tasks of a
 * behaviour tree. OnStart plays a clip and sets a timer or a goal, OnUpdate reports the status,
 * and OnEnd lets go of timers and handlers where a task has them. The fight controller joins them:
 * its target is what the shots go at, and its IsDrawFull lets PVP_DrawFull skip the clip. When the
 * aiming, shooting or turning tasks lose sight of the target, they swap the whole tree for a
 * search tree through PVPTrees.FallBack and fail. The search tasks only ever report Running, so
 * something outside must end them.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree;

/// <summary>Aims with the weapon for the bot's aiming time, giving up the target once it is out of sight.</summary>
public sealed class PVP_AimTarget : TimeActionBase
{
    public override void OnStart()
    {
        base.OnStart();
        AiCtrl.FightingCtrl?.animingBase = 0;
        pvpAttacker?.PlayAnim(PVPNPCAnim.GUN_Idle, 1);
        CastTime = pvpAttacker?.pvpAIInfo.aimingTime ?? CastTime;
    }

    /// <summary>
    /// KeepsTarget clears the fight's target before the tree is swapped, so the search tree starts
    /// with nobody chosen. The timed base is updated only while the target is seen.
    /// </summary>
    public override BehaviourStatus OnUpdate() =>
        PVPTrees.KeepsTarget(this) ? base.OnUpdate() : PVPTrees.FallBack(this, BehaviorName.Model_PVP_Attacker_Search);

    public override void OnLateUpdate() => AiCtrl.FightingCtrl?.UpDateChestRotationPVP();
}

/// <summary>The hand crossbow's aim: the same, with its own clip, time and search tree.</summary>
public sealed class PVP_SNAimTarget : TimeActionBase
{
    public override void OnStart()
    {
        base.OnStart();
        AiCtrl.FightingCtrl?.animingBase = 0;
        pvpAttacker?.PlayRoleAnim(nameof(PVPNPCAnim.SN_DaiJi), 1);
        // Without a bot the time already in CastTime stands.
        CastTime = pvpAttacker?.pvpAIInfo.handCrossBowShootTime ?? CastTime;
    }

    public override BehaviourStatus OnUpdate() =>
        PVPTrees.KeepsTarget(this)
            ? base.OnUpdate()
            : PVPTrees.FallBack(this, BehaviorName.Model_PVP_Attacker_SNSearch);

    public override void OnLateUpdate() => AiCtrl.FightingCtrl?.UpDateChestRotationPVP();
}

/// <summary>One shot: the flash and tracer always, the hurt only when the tree's roll said it hits.</summary>
public abstract class PVPShotAction : MAction
{
    private const float TracerSpeed = 300;
    private const float TracerLife = 2;

    public HitMaterial hitMaterial = HitMaterial.ArmL;
    /// <summary>
    /// Must be set before OnStart, which reads it for the tracer's spread, the blood and the hurt.
    /// </summary>
    public bool isHit;

    protected Timer? timer;

    /// <summary>What the bot shoots with, for the hurt rules.</summary>
    protected abstract WeaponType Weapon { get; }

    /// <summary>Called as the shot leaves, before it lands.</summary>
    protected virtual void Loosed(Game.Monster.AI.PVPAttacker bot) { }

    /// <summary>
    /// The whole shot happens here, in one call: clip, flash, tracer, ammunition, then damage. What
    /// is left for OnUpdate is to wait for the fire clip, whose timer raises flag.
    /// </summary>
    public override void OnStart()
    {
        flag = false;
        if (pvpAttacker is not { } bot)
            return;
        var length = bot.PlayAnim(PVPNPCAnim.GUN_Fire, 1);
        // The task can start again, so a timer left from an earlier shot is dropped before its
        // callback could raise flag for this one.
        timer?.Dispose();
        timer = new Timer(length);
        timer.OnComplete += () =>
        {
            flag = true;
            bot.PlayAnim(PVPNPCAnim.GUN_Idle, 1);
        };
        timer.Start();
        if (
            bot.pvpAIWeapon.firePoint is { } muzzle
            && BattleController.Instance.GetCtrl<BattleEffectCtrl>() is { } effects
        )
        {
            effects.Play(EffectName.Muzzle_NPC_AK, true, muzzle.Position, muzzle.EulerAngles)?.SetDispear(true);
            // A hit flies straight at the chest. A miss is pushed off by up to 0.08 of the
            // distance, so at 25 units it strays by at most 2. With no target, or one closer than
            // 0.001, there is no direction to normalize and the tracer goes along the bot's own
            // forward.
            effects.Play(EffectName.Zidan_NPC, muzzle.Position, AimFrom(muzzle), TracerSpeed, TracerLife);
        }
        bot.pvpAIWeapon.OnFire();
        Loosed(bot);
        var target = AiCtrl.PVPFightCtrl?.target;
        // Told of hits and misses alike, and before the hurt, with a null target if there is none.
        // PVP_IfHitTarget and PVP_IfTakeCover weigh the bot's shot counts when they roll.
        bot.NoteShot(target);
        if (isHit && target is PVPAttacker hit && hit.aiView is PVPAttackerTransform body && AIBattle.ShowsBlood)
        {
            // Only body and head have points for blood. Another part, such as the default ArmL,
            // yields an empty list and so no blood, though the hurt below still lands.
            var points = hitMaterial switch
            {
                HitMaterial.Body => body.arrowInsertBodyPoints,
                HitMaterial.Head => body.arrowInsertHeadPoints,
                _ => [],
            };
            if (points.Length > 0)
                hit.PlayHurtBloodEffect(null, Rng.Pick(points).Position, Vector3.Zero, bot);
        }
        var shot = new Bullet(bot, bot.getDamage, Transform.Forward, Weapon);
        if (!isHit || target is null)
            return;
        // Hurt has to come before isDead is read, since this very shot may be the one that kills;
        // currentTargetIsDie then tells the fight controller so.
        target.Hurt(bot, hitMaterial, shot);
        if (target.isDead && AiCtrl.PVPFightCtrl is { } fight)
            fight.currentTargetIsDie = true;
    }

    // The tracer flies at what the bot fights, so that a miss still passes close by.
    private Vector3 AimFrom(Transform muzzle) =>
        AiCtrl.PVPFightCtrl?.target?.roleView.GetChestPoint() is { } chest
        && chest.Position - muzzle.Position is var way
        && way.Length() > 0.001f
            ? Vector3.Normalize(way + Rng.InsideUnitSphere * (isHit ? 0 : 0.08f * way.Length()))
            : Transform.Forward;

    /// <summary>
    /// Ending the task early stops the timer, so the idle clip is not played over whatever the bot
    /// does next.
    /// </summary>
    public override void OnEnd() => timer?.Dispose();
}

/// <summary>A shot of the bot's bow.</summary>
public sealed class PVP_Attack : PVPShotAction
{
    protected override WeaponType Weapon => WeaponType.CompositeArch;

    /// <summary>
    /// Sight is checked before flag, so a target lost during the fire clip sends the bot to its
    /// search even though the shot has already been dealt. Unlike the aim, this does not clear the
    /// fight's target.
    /// </summary>
    public override BehaviourStatus OnUpdate()
    {
        if (CanSeeTargetAttack() && !IgnoreInvisibleAttack())
            return DoneWhen(flag);
        return PVPTrees.FallBack(this, BehaviorName.Model_PVP_Attacker_Search);
    }

    public override void OnLateUpdate() => AiCtrl.FightingCtrl?.UpDateChestRotationPVP();
}

/// <summary>A bolt of the hand crossbow, which its skill counts; the stance holds until the target is lost.</summary>
public sealed class PVP_SNAttack : PVPShotAction
{
    protected override WeaponType Weapon => WeaponType.HandArch;

    public override void OnStart()
    {
        // The shot spends the draw: with this cleared, the next PVP_DrawFull plays its clip and
        // waits again.
        AiCtrl.PVPFightCtrl?.IsDrawFull = false;
        base.OnStart();
    }

    protected override void Loosed(Game.Monster.AI.PVPAttacker bot) =>
        EventCenter.Dispatch(ConstKey.Event_PVP_OnAISNFire, bot);

    public override BehaviourStatus OnUpdate() =>
        CanSeeTarget() ? DoneWhen(flag) : PVPTrees.FallBack(this, BehaviorName.Model_PVP_Attacker_SNSearch);

    public override void OnLateUpdate() => AiCtrl.FightingCtrl?.UpDateChestRotationPVP();

    /// <summary>Sends an arrow to the target's head height; nothing calls it.</summary>
    public void FlyArrow(IRole target, Transform arrow)
    {
        if (AiCtrl.PVPFightCtrl?.target?.view is not { } body)
            return;
        Tweens
            .Sequence()
            .Append(arrow.TweenMove(body.Position + Vector3.UnitY * 1.5f, 0.1f))
            .AppendInterval(0.1f)
            .AppendCallback(() => { });
    }
}

/// <summary>Draws before a shot, unless the weapon is drawn already.</summary>
public sealed class PVP_DrawFull : MAction
{
    private Timer? timer;

    public override void OnStart()
    {
        flag = false;
        if (AiCtrl.PVPFightCtrl is not { } fight || pvpAttacker is not { } bot)
            return;
        // A draw made earlier still counts, so the task is done at once, without a clip and
        // without raising CanPlayKnife.
        if (fight.IsDrawFull)
        {
            flag = true;
            return;
        }
        // A clip length of zero or less is replaced by 1, so the draw still takes time: 0.8 stays
        // 0.8, while 0 becomes 1.
        timer = new Timer(bot.PlayRoleAnim(nameof(PVPNPCAnim.SCGJ_LMG), 1) is > 0 and var length ? length : 1);
        timer.OnComplete += () => (fight.IsDrawFull, fight.CanPlayKnife, flag) = (true, true, true);
        timer.Start();
    }

    public override BehaviourStatus OnUpdate()
    {
        if (!flag)
            return BehaviourStatus.Running;
        // The target may have died or been dropped during the draw, so it is looked at again
        // before the tree may go on; a missing target counts like a dead one.
        return AiCtrl.PVPFightCtrl?.target is { isDead: false }
            ? BehaviourStatus.Success
            : PVPTrees.FallBack(this, BehaviorName.Model_PVP_Attacker_Search);
    }

    /// <summary>
    /// CanPlayKnife holds only from the end of the draw to the end of this task. IsDrawFull is left
    /// alone, so the weapon stays drawn until another task clears it.
    /// </summary>
    public override void OnEnd()
    {
        flag = false;
        AiCtrl.PVPFightCtrl?.CanPlayKnife = false;
        timer?.Dispose();
    }
}

/// <summary>Refills at once, and takes two clips' time before it fights again.</summary>
public sealed class PVP_Reload : MAction
{
    private Timer? timer;

    public override void OnStart()
    {
        flag = false;
        if (pvpAttacker is not { } bot)
            return;
        // Both phases last a fixed 1, whatever the clips' own lengths, so the task takes 2 in all.
        timer = new Timer(1);
        bot.PlayRoleAnim(nameof(PVPNPCAnim.HuanDanJia), 1);
        timer.OnComplete += () =>
        {
            bot.PlayRoleAnim(nameof(PVPNPCAnim.SCGJ_DaiJi), 1);
            // The same field takes the second timer, so OnEnd disposes whichever phase is under
            // way.
            timer = new Timer(1);
            timer.OnComplete += () => flag = true;
            timer.Start();
        };
        timer.Start();
        // The refill does not wait for the timers, so a reload cut short has still filled the
        // weapon.
        bot.pvpAIWeapon.OnRealod();
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(flag);

    public override void OnEnd() => timer?.Dispose();
}

/// <summary>Turns on the spot to face the target, at the bot's finding speed.</summary>
public sealed class PVP_RotateToTarget : MAction
{
    public float rotationEpsilon = 0.1f;
    public float rotationSpeed = 20;
    public BehaviorName searchBTName = BehaviorName.Model_PVP_Attacker_Search;

    private Quaternion rotation = Quaternion.Identity;

    public override void OnStart()
    {
        if (pvpAttacker is { } bot)
            rotationSpeed = bot.pvpAIInfo.findSpeed;
        else
        {
            rotationSpeed = Record.turnSpeed;
            if (rotationSpeed == 0)
                GameDebug.LogError("转向速度为0--->>>" + ActionOwner.ID);
        }
        // The facing is taken once, at the start. A target that moves afterwards is not followed,
        // and the turn ends at where it stood.
        if (AiCtrl.FightingCtrl?.Target?.view is { } foe)
            rotation = Facing(foe.Position);
    }

    public override BehaviourStatus OnUpdate()
    {
        if (!CanSeeTarget())
            return PVPTrees.FallBack(this, searchBTName);
        var angle = PVPTrees.Angle(Transform.Rotation, rotation);
        // Returning here also keeps the division below away from zero, as PVPTrees.Angle gives
        // exactly 0 for turns that are all but equal.
        if (angle < rotationEpsilon)
            return BehaviourStatus.Success;
        var step = rotationSpeed * Time.Delta;
        // Slerp takes a share of the remaining angle, so dividing the step by that angle gives a
        // steady speed. With 90 degrees left and a step of 4.5 the share is 0.05; with 3 left it
        // is capped at 1 and lands exactly.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, rotation, MathF.Min(1, step / angle));
        return BehaviourStatus.Running;
    }
}

/// <summary>Turns on the spot, one way or the other, looking for someone to fight.</summary>
public sealed class PVP_Search : MAction
{
    public float angle = 1;
    public int dir = 1;

    private float turning;

    public override void OnStart()
    {
        // In the search tasks flag holds the way to turn, not whether the task is done. Each way
        // has an even chance.
        flag = IsWeights(0.5f);
        Begin();
    }

    private void Begin()
    {
        if (flag)
        {
            GameDebug.Log("顺时针 向右寻找");
            pvpAttacker?.PlayAnim(PVPNPCAnim.GUN_Right, 1);
            turning = angle;
        }
        else
        {
            GameDebug.Log("逆时针 向左寻找");
            pvpAttacker?.PlayAnim(PVPNPCAnim.GUN_Left, 1);
            turning = -angle;
        }
    }

    public override BehaviourStatus OnUpdate()
    {
        var speed = pvpAttacker?.pvpAIInfo.findSpeed ?? 1;
        View.Transform.Rotation = Rotations.FromEuler(0, turning * Time.Delta * speed, 0) * View.Transform.Rotation;
        return BehaviourStatus.Running;
    }

    public override void OnPause(bool paused)
    {
        if (paused)
        {
            GameDebug.Log("行为树中断");
            return;
        }
        // After an interruption the clip and the turning are set up again in the way first rolled,
        // since flag is kept. A bot with no health left is not put back into its search clip.
        if (ActionOwner.hp > 0)
            Begin();
    }
}

/// <summary>The hand crossbow's search: one clip whatever the way, taken up again after a flinch.</summary>
public sealed class PVP_SNSearch : MAction
{
    public float angle = 1;
    public int dir = 1;

    private float turning;

    public override void OnStart()
    {
        flag = IsWeights(0.5f);
        turning = flag ? angle : -angle;
        pvpAttacker?.PlayRoleAnim(nameof(PVPNPCAnim.SN_XunDi), 1);
        // Removing the handler first keeps it subscribed just once, even if the task starts again
        // without having ended.
        Clips.OnAnimComplete -= OnAnimComplete;
        Clips.OnAnimComplete += OnAnimComplete;
    }

    public override BehaviourStatus OnUpdate()
    {
        var speed = pvpAttacker?.pvpAIInfo.findSpeed ?? 1;
        View.Transform.Rotation = Rotations.FromEuler(0, turning * Time.Delta * speed, 0) * View.Transform.Rotation;
        return BehaviourStatus.Running;
    }

    private void OnAnimComplete(string fullName)
    {
        // Names are split at the dots and need "Hit" second and a flinch clip third:
        // "Base.Hit.LMG_ShouJi" restarts the search clip, while "Base.Idle.LMG_ShouJi" or a name
        // of two parts does nothing.
        var parts = fullName.Split('.');
        if (
            parts is [_, "Hit", var clip, ..]
            && clip is nameof(PVPNPCAnim.LMG_ShouJi) or nameof(PVPNPCAnim.SCGJ_ShouJi)
        )
            pvpAttacker?.PlayRoleAnim(nameof(PVPNPCAnim.SN_XunDi), 1);
    }

    public override void OnEnd() => Clips.OnAnimComplete -= OnAnimComplete;
}
