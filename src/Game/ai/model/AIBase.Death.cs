using AI.Perception;
using FrameWork.Art;
using Game.AIBehaviorTree;
using Game.Monster.AI;

namespace FrameWork;

// Dying: the events, the fall, what is dropped, and the blood.
public partial class AIBase
{
    private const float Everywhere = 10000;
    private const float ThrowableShare = 0.1f;
    private const float BloodSoundDistance = 100;

    /// <summary>Called with the velocity of the killing hit.</summary>
    public Action<Vector3>? OnDie;
    public bool ignoreDeadAnim;

    /// <summary>Reverses the answer of <see cref="IgnorePuppetDead"/>.</summary>
    public bool changeIgnorePuppetDead;

    /// <summary>Its blood, and what fell from its hands.</summary>
    public List<SceneObject> deathObjs = [];

    public KillWayInfo[]? BeKilledWays { get; set; }
    public IAttackObject? killer { get; set; }

    /// <summary>The AI whose kill timer ended it.</summary>
    public AIBase? killerAI { get; set; }

    public virtual void OnBeforeDie() { }

    /// <summary>False makes it play a death clip.</summary>
    public virtual bool CurrentAnimIgnoreDieAnim() => true;

    /// <summary>True keeps it from falling as a ragdoll.</summary>
    public virtual bool IgnorePuppetDead() =>
        AiInfo.ignorePuppet || this is VehicleBase or Dog || isFreeze || IsInCabin;

    public virtual void BeDead() => BeDead(null, null, Vector3.Zero);

    public virtual void BeDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity)
    {
        if (!aiView.Exists())
        {
            isDead = true;
            return;
        }
        aiView.sceneItem?.SetActive(false);
        if (AiInfo.isDieWarning)
            _ = new SoundInfo(AudioName.Wail, AudioType.AI, Vector3.Zero, Everywhere, Everywhere);
        AiCtrl?.MoveCtrl?.DisableNavMesh();
        if (LeavesVehicleOnDeath)
            aiView.Transform.SetParent(AIBattle.Root);

        var part = hitPartcal?.hitMaterial ?? GetRandomHitMaterial();
        PlayDeathClip(part);
        // Only a hit counts as a head shot: the part drawn for a death without one (a blast, a crash, a
        // scripted fall) merely picks the clip.
        if (hitPartcal?.hitMaterial == HitMaterial.Head)
            EventCenter.Dispatch(ConstKey.Newbie_HeadShot);
        Util.SetTag(aiView, ConstKey.Tag_Ai_Dead, includChild: true);
        ReportKill(hitPartcal, attacker);

        killer = attacker;
        ChangeStation(AIState.Die);
        isDead = true;
        AiCtrl?.OnDie(part);
        PuppetDead(hitPartcal, attacker, velocity, haveDelay: false);
        if (SeekTarget.attackPlayerAI.Contains(this))
            SeekTarget.RemoveAttackAI(this);
    }

    public static HitMaterial GetRandomHitMaterial() =>
        Rng.Pick([HitMaterial.Arm, HitMaterial.Body, HitMaterial.Leg, HitMaterial.Head]);

    public virtual void PlayDieAnim(HitMaterial hitMaterial)
    {
        var clip = (aiView.AiTransformType, hitMaterial) switch
        {
            (AITransformType.Man, HitMaterial.Arm or HitMaterial.ArmL or HitMaterial.ArmR) => "Death_Arm_Man",
            (AITransformType.Man, HitMaterial.Head or HitMaterial.Body) => "Death_Head_Man",
            (AITransformType.Man, HitMaterial.Leg or HitMaterial.LegL or HitMaterial.LegR) => "Death_Leg_Man",
            (AITransformType.Lady, HitMaterial.Arm or HitMaterial.ArmL or HitMaterial.ArmR) => "Death_Arm_Women",
            (AITransformType.Lady, HitMaterial.Head) => "Death_Head_Women",
            (AITransformType.Lady, HitMaterial.Body) => "Death_Chest_Women",
            (AITransformType.Lady, HitMaterial.Leg or HitMaterial.LegL or HitMaterial.LegR) => "Death_Leg_Women",
            _ => null,
        };
        if (clip is null)
            return;
        GameDebug.LogError(hitMaterial);
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, clip, replace: true, blendTime: 0);
    }

    public void PuppetDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity, bool haveDelay)
    {
        OnDie?.Invoke(velocity);
        // Whoever heard of the death may have ended the battle.
        if (!aiView.Exists())
            return;
        // What it holds is no longer under it once it has let go.
        var throwables = aiView.GetAllInChildren<IThrowable>();
        ThrowHandObj(velocity);
        foreach (var throwable in throwables)
            throwable.Throw(this, velocity * ThrowableShare);
        aiView.Die(hitPartcal, attacker, velocity, haveDelay);
    }

    public virtual void ThrowHandObj(Vector3 dir)
    {
        if (this is PVPAttacker)
            return;
        ThrowPointObj(aiView.LeftHandPoint, dir);
        ThrowPointObj(aiView.RightHandPoint, dir);
    }

    /// <summary>Lets go of what a point holds.</summary>
    public void ThrowPointObj(Transform? point, Vector3 dir)
    {
        if (point is not { Children: [var held, ..] })
            return;
        LooseItem.Release(held.Owner, dir);
        deathObjs.Add(held.Owner);
        AIBattle.Drop(held.Owner);
    }

    public virtual void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker)
    {
        Spray(EffectName.PenXue02, point, -dir);
        if (collider.Exists())
            Spray(EffectName.PenXue03_Loop, point, -dir)?.SetParent(collider.Transform);
        // A shot still on its way may land once the view has gone, as when a duel's turn makes its animal anew.
        if (attacker is Role && aiView.Exists())
            AudioManager.Instance.PlayBattleAt(aiView.Transform, "penxue" + Rng.Range(1, 3), BloodSoundDistance);
    }

    public virtual void PlayHurtShieldEffect(Vector3 point, Vector3 euler) { }

    /// <summary>The pool under its body.</summary>
    public virtual void PlayBloodEffect(Vector3 point, Collider? collider)
    {
        if (AIBattle.Effects?.Play(EffectName.SiWang_Xue, point, Vector3.Forward) is not { } pool)
            return;
        aiView.bloodEffect = pool;
        pool.effect.Transform.Rotation = Quaternion.Identity;
        pool.SetDispear(false);
        if (collider.Exists())
            pool.effect.Transform.SetParent(collider.Transform);
        deathObjs.Add(pool.effect.Owner);
    }

    protected virtual bool LeavesVehicleOnDeath =>
        vehicle is { FreeAIOnDie: true } && !AiInfo.ignorePuppet && !AiInfo.isUnFreeParent && !SlumpsInSeat;

    // A ragdoll would fall through the floor of a cabin.
    private bool IsInCabin =>
        AiInfo.isInVehicle && vehicle?.aiView is VehicleTransform body && body.IsUnderRoof(aiView.Transform.Parent);

    private bool SlumpsInSeat => IsInCabin && IgnorePuppetDead();

    protected virtual void PlayDeathClip(HitMaterial part)
    {
        if (SlumpsInSeat)
            AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, "Death_Seated");
        else if (!CurrentAnimIgnoreDieAnim() && aiView is not HuntAnimalTransform)
            PlayDieAnim(part);
    }

    private static Transform? Spray(EffectName name, Vector3 point, Vector3 towards)
    {
        var spray = AIBattle.Effects?.Play(name, point, towards)?.effect.Transform;
        spray?.Rotation = Rotations.Look(towards);
        return spray;
    }

    private void ReportKill(IHitObject? hitPartcal, IAttackObject? attacker)
    {
        var ways = BeKilledWays = AIBattle.Registry?.GetKillWay(this, hitPartcal, attacker) ?? [];
        EventCenter.Dispatch(ConstKey.Event_AiDead, this, hitPartcal, ways);
        if (attacker is Bullet or ArrowBase { owner: Role })
            BattleController.Instance.GetCtrl<BattleValueCtrl>()?.AddBonus(this, hitPartcal, ways);
        if (AIBattle.PlayerRole is { usedEagleEye: true } role && ways.Any(way => way.killWay == KillWay.ThroughHead))
            role.EagleHeadShot = true;
        EventCenter.Dispatch(ConstKey.Event_Ai_Remove_Icon, this);
    }
}
