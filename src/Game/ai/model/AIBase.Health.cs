namespace FrameWork;

// Damage, and the health that is predicted while a shot is in flight.
public partial class AIBase
{
    private const float WeakHit = 0.65f;

    // A head shot still kills with a weapon that falls short by up to this share.
    protected const float HeadShotAllowance = 0.1f;

    public bool beHeadShot;

    /// <summary>Set while a scripted jump, glide or throw must not be interrupted.</summary>
    public bool ignoreHurtAnim;
    public Action? OnHurt;

    /// <summary>Where the shot that is predicted to kill it will land.</summary>
    public HitMaterial killMaterial;

    /// <summary>A share of 1, but for bosses and arena bots.</summary>
    public float hp { get; set; } = 1;
    public float MaxHp { get; set; }

    /// <summary>Its health once every shot in flight has landed.</summary>
    public float preHP { get; set; } = 1;
    public bool isDead { get; set; }
    public bool IsMarkLastArrow { get; set; }
    public virtual bool BeHeadShot
    {
        get => beHeadShot;
        set => beHeadShot = value;
    }

    /// <summary>Whether it carries on through a hit as if nothing had happened.</summary>
    public virtual bool ignoreHitAnim => false;

    /// <summary>What a boss loses to each hit.</summary>
    public virtual float getDamage => 0;

    public virtual void InitBirthProperty() => (isDead, hp, preHP) = (false, 1, 1);

    public virtual bool CanBeAttackedByPlayer() => true;

    /// <summary>Whether killing it may start the last-shot cinematic.</summary>
    public virtual bool HaveLastArrow() => true;

    /// <summary>A clip to flinch with in place of the usual one.</summary>
    public virtual string? GetHurtAnim(HitMaterial hitMaterial) => null;

    public virtual float GetHurtDamage(HitMaterial part, IArrow? arrowBase) =>
        CheckDoubleDamage(GetHurtDamage(part), arrowBase);

    /// <summary>One hit kills, unless the player's weapon is weaker than the mission asks.</summary>
    public virtual float GetHurtDamage(HitMaterial part)
    {
        if (!AiInfo.isKey && AiInfo.aiType != AIType.Enemy)
            return 1;
        return WeaponShortfall > (part == HitMaterial.Head ? HeadShotAllowance : 0) ? WeakHit : 1;
    }

    public static float CheckDoubleDamage(float value, IArrow? arrow) =>
        arrow is { isDouble: true } ? value * 2 : value;

    /// <summary>Books a shot that has been fired but has not landed; true if it will kill.</summary>
    public virtual bool PreChangeHp(HitMaterial part, IArrow? arrowBase)
    {
        if (!CanBeAttackedByPlayer())
            return false;
        var wasAlive = preHP > 0;
        preHP -= GetHurtDamage(part, arrowBase);
        if (preHP > 0)
            return false;
        if (wasAlive)
            killMaterial = part;
        preHP = 0;
        EventCenter.Dispatch(ConstKey.Event_FireAI);
        return true;
    }

    public virtual bool PreChangeHp(int value)
    {
        if (!CanBeAttackedByPlayer())
            return false;
        preHP -= value;
        return preHP <= 0;
    }

    /// <summary>A driver's death may take a key passenger with it.</summary>
    public virtual bool JudgeLaterArrow(IAttackObject attackObject, BulletInfo info) =>
        AiInfo.isDriver && vehicle is not null && vehicle.JudgeLaterArrow(attackObject, info);

    public virtual void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow) { }

    /// <summary>A shot has landed on a body part.</summary>
    public virtual void Hurt(
        IRole? attackRole,
        IHitObject hitPartcal,
        IAttackObject? attackObj,
        Vector3 velocity,
        RayHit? hitInfo = null
    ) => Hurt(GetHurtDamage(hitPartcal.hitMaterial, attackObj as IArrow), hitPartcal, attackObj, velocity, hitInfo);

    /// <summary>Takes a known damage. A blast has no part and no attacker.</summary>
    public virtual void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        ShowHit(hitPartcal);
        if (isDead)
            return;
        ChangeHp(value);
        if (AIBattle.Rules.HurtStaggers)
        {
            HurtOnCripple(hitPartcal);
            AnnounceHurt(hitPartcal, attacker);
        }
        if (hp <= 0)
            BeDead(hitPartcal, attacker, velocity);
    }

    /// <summary>Reacts to a hit without losing health.</summary>
    public virtual void HurtOnCripple(IHitObject? hitPartcal)
    {
        OnHurt?.Invoke();
        AiCtrl?.OnHurt(hitPartcal);
    }

    public virtual void ChangeHp(float value)
    {
        hp -= value;
        if (hp <= 0)
            (hp, isDead) = (0, true);
    }

    public virtual void AddHp(int value) => preHP = hp = MathF.Min(hp + value, battleRoleInfo?.GetMaxHp() ?? MaxHp);

    /// <summary>The share by which the player's weapon is weaker than the mission asks.</summary>
    protected static float WeaponShortfall
    {
        get
        {
            var needed = AIBattle.IsStory && AIBattle.Story?.Mission is { } mission ? mission.damage : 1;
            return (needed - CultivateSystem.Instance.weaponSystem.currentWeapon.GetDamage()) / needed;
        }
    }

    /// <summary>Tells the HUD and the objectives that armour has stopped a shot.</summary>
    protected void AnnounceBlock(IHitObject? hitPartcal, IAttackObject? attacker)
    {
        EventCenter.Dispatch(ConstKey.Event_ArrowBeBlocked, "scoreType_31");
        EventCenter.Dispatch(ConstKey.Event_AiBeHurt, hitPartcal, this, attacker);
    }

    /// <summary>Notes a head shot and flashes the body, dead or alive.</summary>
    protected void ShowHit(IHitObject? hitPartcal)
    {
        if (hitPartcal?.hitMaterial == HitMaterial.Head)
            BeHeadShot = true;
        if (aiView.Exists())
            aiView.Hurt();
    }

    protected void AnnounceHurt(IHitObject? hitPartcal, IAttackObject? attacker)
    {
        EventCenter.Dispatch(ConstKey.Event_AiHurt, hitPartcal, this);
        EventCenter.Dispatch(ConstKey.Event_AiBeHurt, hitPartcal, this, attacker);
    }

    /// <summary>Moves the boss's health bar to the health he has now.</summary>
    protected void ShowBossHealth(IHitObject? hitPartcal, IAttackObject? attacker) =>
        EventCenter.Dispatch<IHitObject?, AIBase, IAttackObject?, float>(
            ConstKey.Event_BossHurt,
            hitPartcal,
            this,
            attacker,
            hp
        );

    /// <summary>Moves the boss's health bar, then says that he was hurt.</summary>
    protected void AnnounceBossHurt(IHitObject? hitPartcal, IAttackObject? attacker)
    {
        ShowBossHealth(hitPartcal, attacker);
        AnnounceHurt(hitPartcal, attacker);
    }
}
