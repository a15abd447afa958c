/*
 * Tracks a boss's health in three numbers: preHP falls when a shot is booked, hp when it lands,
 * and currentHp follows hp. PreChangeHp books a shot and tells whether it will kill; Hurt applies
 * the landed hit and then sets the other two to hp. While currentShield is above zero both turn
 * hits away, and the EnergyShield reports its value through OnShieldValueChange.
 */
using GameEffect;

namespace FrameWork;

/// <summary>A boss with absolute health, which loses the same to every hit and can raise a shield.</summary>
public class AIBoss : HumanAttacker
{
    public enum BossState
    {
        fly,
        lie,
    }

    public BossState bossState;
    public float maxShield = 2;
    public float currentShield;
    public EnergyShield? shield;
    public float maxHp,
        currentHp;

    public AIBoss(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => maxHp = hp = preHP = currentHp = aiInfo.hp;

    public bool HasShield => currentShield > 0;
    /// <summary>
    /// Here it is what a hit costs the boss; Hurt uses it and ignores its value argument.
    /// </summary>
    public override float getDamage => AiInfo.damage;

    public virtual void ReleaseShield()
    {
        if (preHP <= 0 || currentHp <= 0)
            return;
        // A shield that nothing can shoot down would make the boss immortal.
        if (LiveResMgr.Instance.LoadAssetsAutoRelease<Template>("Effect/Mofazhao") is not { } bubble)
            return;
        shield = bubble.Instantiate<EnergyShield>(aiView.BodyPoint ?? aiView.Transform);
        // HasShield reads this number, not the shield object, so the boss is covered from here
        // until a callback reports zero or less.
        currentShield = maxShield;
        shield.Init(maxShield, OnShieldValueChange, this);
        EventCenter.Dispatch<AIBase, float>(ConstKey.Event_ShieldRelease, this, maxShield);
    }

    public void OnShieldValueChange(float value)
    {
        currentShield = value;
        EventCenter.Dispatch<AIBase, float>(ConstKey.Event_ShieldValueChange, this, value);
    }

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        if (HasShield)
            return;
        ShowHit(hitPartcal);
        if (isDead)
            return;
        var arrow = attacker as ArrowBase;
        if (arrow is not null && AiInfo.subType != AISubType.UAV)
            AudioController.Instance.PlayOneShot(AudioName.Target);
        ChangeHp(CheckDoubleDamage(getDamage, arrow));
        HurtOnCripple(hitPartcal);
        ChangeStation(AIState.Hurt);
        AnnounceBossHurt(hitPartcal, attacker);
        currentHp = preHP = hp;
        if (hp <= 0)
            BeDead(hitPartcal, attacker, velocity);
    }

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase)
    {
        if (HasShield || !CanBeAttackedByPlayer())
            return false;
        var loss = CheckDoubleDamage(getDamage, arrowBase);
        preHP = MathF.Max(0, preHP - loss);
        // Both tests must pass: with health 10 and a loss of 4, three shots booked before one
        // lands bring preHP to 6, 2 and 0, yet the third returns false because currentHp is still
        // 10.
        return currentHp - loss <= 0 && preHP <= 0;
    }
}
