/*
 * Keeps a table from TalentType to share and answers the battle's property queries from it. The
 * constructor writes zero for each type and registers two arena events; a subclass then fills in
 * the real values through Set, and the getters look them up on each call. The events drive the two
 * talents that act by themselves: a death may refill the shield, a hurt may poison the attacker.
 * Dispose has to run when the fighter goes, since both handlers stay registered until then.
 */
using FrameWork.BattleSeal;
using PVPTalent;

namespace FrameWork;

/// <summary>
/// The arena talents a fighter brings to a battle: stat shares the arena's hits ask for, a chance to refill its shield
/// whenever anyone dies, and a chance to poison whoever hurts it.
/// </summary>
public abstract class PVPTalentElement
    : ElementBase,
        IChangedRoleProperty,
        IChangedReduceSkillCDPercent,
        IChangedBulletCount
{
    protected PVPTalentElement(IRole owner)
        : base(owner)
    {
        // The private indexer throws on a missing key, so each type needs an entry before a
        // subclass constructor sets the ones it knows.
        foreach (var type in Enum.GetValues<TalentType>())
            talentTypeValue[type] = 0;
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnAfterRoleHurt, OnHurtRole);
    }

    public Dictionary<TalentType, float> talentTypeValue { get; } = [];

    /// <summary>The fighter's arena talent level, as the killer's card shows it.</summary>
    public int talentLevel { get; protected set; }

    private float this[TalentType type] => talentTypeValue[type];

    public float GetTalentValue(TalentType type) => talentTypeValue.GetValueOrDefault(type);

    public virtual float GetChangedDefensePercent() => this[TalentType.DefensePercent];

    public virtual float GetChangedDamagePercent() => 0;

    public virtual float GetChangedHurtPercent(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => 0;

    public virtual float GetChangedHurtValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        0;

    public virtual float GetChangedPowerValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        0;

    /// <summary>The owner's head or body share on its own hits, and the trace and bleeding shares on anyone's.</summary>
    public virtual float GetChangedPowerPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial)
    {
        // Shares add up: an owner's head hit with HeadShotPower 0.2 and Passive_Attack 0.1 starts
        // at 0.3, and a Passive_Trace of 0.15 on a marked sufferer makes 0.45. Passive_Attack
        // counts for the head only.
        var power = 0f;
        if (attacker == owner)
            power =
                hitMaterial == HitMaterial.Head
                    ? this[TalentType.HeadShotPower] + this[TalentType.Passive_Attack]
                    : this[TalentType.HitBodyPower];
        // The attacker is not compared here; the mark must be in the owner's own eagle element,
        // and an owner without that element adds nothing.
        if (
            this[TalentType.Passive_Trace] > 0
            && owner.GetElement<PVPEagleElement>()?.markedRoles.Contains(sufferer) == true
        )
            power += this[TalentType.Passive_Trace];
        if (
            this[TalentType.Passive_WuZang] > 0
            && sufferer.GetElement<SpecialStateElement>()?.ContentState(SpecialStateID.BloodAnger) == true
        )
            power += this[TalentType.Passive_WuZang];
        return power;
    }

    public virtual float GetChangedLimbPowerPercent(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => 0;

    public virtual float GetChangedLimbHurtPercent(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => 0;

    public virtual float ChangedDrawFullTimerPercent() => 0;

    public virtual float GetChangedShotIntervalPercent() => 0;

    public virtual float GetAttackDynamicDamagePercent(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => this[TalentType.AttackDamage];

    public virtual float ChangedTimePercent() => 0;

    public virtual float GetChangedMaxHpPercent() => this[TalentType.HpPercent];

    public virtual float ChangedReduceSkillCDPercent() => this[TalentType.SkillSpeed];

    /// <summary>
    /// The cast drops the fraction, so 1.9 gives one bullet.
    /// </summary>
    public virtual int ChangedBulletCount() => (int)this[TalentType.BulletCount];

    public float GetChangedBombChanceValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        this[TalentType.Passive_Explode];

    public float GetChangedRecoverShieldPercent() => this[TalentType.Passive_Shield];

    public bool IsHadTeleportingTalent() => this[TalentType.Passive_Teleporting] > 0;

    public float GetChangedBlockAllPercent() => this[TalentType.Passive_Block];

    public float GetChangedPoisonChancet() => this[TalentType.Passive_Poison];

    public override void Dispose()
    {
        base.Dispose();
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnAfterRoleHurt, OnHurtRole);
    }

    protected void Set(TalentType type, float value) => talentTypeValue[type] = value;

    // Any death in the arena, the owner's own included, may refill part of the owner's shield.
    private void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // One value is both the chance and the size: at 0.25 a roll below 0.25 passes, and a
        // ShieldMax of 250 gives back 62, the fraction of 62.5 being cut. At 0 no roll from zero
        // up can pass.
        if (Rng.Value >= this[TalentType.Passive_Shield] || owner.GetElement<PVPShieldElement>() is not { } shield)
            return;
        shield.ChangeValue((int)(this[TalentType.Passive_Shield] * shield.ShieldMax));
        owner.ChangeHp(0);
    }

    // A poison tick never answers with poison, so that two poisoners cannot feed each other for ever.
    private void OnHurtRole(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // The event is shared by the elements of all fighters, so each first picks out its own
        // owner; the null test must stand before isDead is read.
        if (sufferer != owner || attacker is null || attacker.isDead || arrow is PoisonArrow)
            return;
        if (Rng.Value >= this[TalentType.Passive_Poison])
            return;
        // The figure mixes the owner's attack with the attacker's health: damage 100 at a
        // damageShare of 0.5 and a maximum of 1000 at an hpShare of 0.02 give 50 + 20 = 70. An
        // attacker without arena stats is measured by its plain MaxHp; an owner without them
        // contributes 0.
        var (hpShare, damageShare, seconds) = Poisoning.Settings();
        var damage =
            ((owner.battleRoleInfo as PVPBattleRoleInfo)?.GetDamage() ?? 0) * damageShare
            + ((attacker.battleRoleInfo as PVPBattleRoleInfo)?.GetMaxHp() ?? attacker.MaxHp) * hpShare;
        GameDebug.Log("天赋中毒" + damage);
        attacker.GetElement<SpecialStateElement>()?.AddPoisonState(owner, seconds, damage);
    }
}
