/*
 * Builds an arena opponent from a prepared description and decides what each hit does to it. The
 * constructor fills its stats, weapon and elements, then starts Initialising, which waits for the
 * body and the weapon model before the first birth. Each hit passes through Hurt, which asks
 * JudgeNeedHurt whether it counts, picks the damage and hands it to ChangeHp. Death goes on to
 * BeDead, whose rebirth returns to InitBirthProperty. Listeners follow a hit through events, whose
 * order is part of the contract.
 */
namespace Game.Monster.AI;

/// <summary>
/// An arena opponent. It takes over one of the match's prepared descriptions (its difficulty, weapon, suit and
/// name), carries the arena elements that the player's role carries, is hurt by the arena's rules, dies, and comes
/// back after a delay that its difficulty decides.
/// </summary>
public sealed partial class PVPAttacker : HumanAttacker, IComplete
{
    private const string ViewFolder = "PVP/PVPAI/";
    private const float QuickRebirth = 1;
    private const float SlowRebirth = 10;
    private const float HurtSoundDelay = 0.3f;

    private Routine? initRoutine,
        rebirthRoutine;
    /// <summary>
    /// The pending rebirth timer; BeDead replaces it and Dispose cancels it.
    /// </summary>
    private IDisposable? disposable;
    private IDisposable? hurtSound;

    public PVPAIInfo pvpAIInfo { get; private set; } = new();
    public PVPAIWeapon pvpAIWeapon { get; private set; } = null!;
    public List<PVPAIWeapon> weapons { get; } = [];

    /// <summary>The active skill that the bot may use; the skills give it one.</summary>
    public PVPSkillElementBase? currentSkill { get; set; }

    public PVPEagleElement eagleElement { get; private set; } = null!;
    public PVPShieldElement pvpShiledElement { get; private set; } = null!;
    public PVPAIStation station { get; private set; }
    public Action<float, float>? OnHpChanged;
    /// <summary>
    /// Set by any hit that reaches a bot with a body, even a blocked one, and cleared only by
    /// InitBirthProperty.
    /// </summary>
    public bool isHurt { get; private set; }
    /// <summary>
    /// True after a poison tick, so that ChangeHp goes past the shield; the next hit resets it.
    /// </summary>
    public bool isIgnoreShiled { get; private set; }
    public float bombShowHp { get; private set; }
    public List<EffectPlay> effectGC { get; } = [];
    public bool IsComplete { get; set; }

    /// <summary>
    /// The cast holds because the constructor puts a PVPAIBattleRoleInfo in place; code that
    /// replaces battleRoleInfo must keep that type.
    /// </summary>
    private PVPAIBattleRoleInfo Stats => (PVPAIBattleRoleInfo)battleRoleInfo;
    private SpecialStateElement? States => GetElement<SpecialStateElement>();
    private static BattlePVPController Arena => BattlePVPController.Mode;

    /// <summary>
    /// The order matters: the description supplies the weapon and role, the elements need the
    /// finished stats, and InitBirthProperty needs the shield element. Calling it earlier would
    /// fail on a null shield.
    /// </summary>
    public PVPAttacker(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        var stats = new PVPAIBattleRoleInfo(this);
        battleRoleInfo = stats;
        // Removes the description from the queue, so each bot gets its own.
        var taken = TakeDescription();
        stats.name = taken.name;
        stats.icon = taken.icon;
        stats.pvpCamp = taken.pvpCamp;
        stats.rote = taken.rote;
        stats.equipedInfoDir = taken.equipedInfoDir;
        stats.equipedSeal = taken.equipedSeal;
        // A description of the plain base type has no skills, talents or profile, so these fall
        // back to false, null and an empty PVPAIInfo.
        stats.isUnlockPassiveSkill = (taken as PVPAIBattleRoleInfo)?.isUnlockPassiveSkill ?? false;
        stats.talentData = (taken as PVPAIBattleRoleInfo)?.talentData;
        stats.pvpAIInfo = pvpAIInfo = (taken as PVPAIBattleRoleInfo)?.pvpAIInfo ?? new PVPAIInfo();
        pvpAIWeapon = new PVPAIWeapon(this, taken.weaponInfo ?? CultivateSystem.Instance.weaponSystem.currentWeapon);
        weapons.Add(pvpAIWeapon);
        stats.weaponInfo = pvpAIWeapon.weaponInfo;
        elements.Add(new BuffElement(this));
        elements.Add(new EquipmentElement(this));
        elements.Add(new SealElement(this));
        elements.Add(new PassiveSkillElement(this));
        elements.Add(new SpecialStateElement(this));
        elements.Add(new BirthElement(this));
        elements.Add(eagleElement = new PVPEagleElement(this));
        elements.Add(pvpShiledElement = new PVPShieldElement(this));
        currentSkill = PVPSkills.Give(this, elements, stats.rote);
        InitBirthProperty();
        initRoutine = GamePlay.Instance.StartRoutine(Initialising());
    }

    /// <summary>The next prepared description; a match whose window made none makes its set now.</summary>
    private static PVPBattleRoleInfo TakeDescription()
    {
        // Dequeue throws on an empty queue, so InitNpcInfo must add at least one description.
        var matching = PVPMatchSystem.Instance;
        if (matching.NPCInfos.Count == 0)
            matching.InitNpcInfo();
        return matching.NPCInfos.Dequeue();
    }

    void IComplete.Init() { }

    public override float getDamage => Stats.GetDamage();

    /// <summary>The body wears the bot's role, so that a role reads at a glance; the plain body stands in for others.</summary>
    public override void LoadView(Transform? parent)
    {
        // For model M and role R this tries PVP/PVPAI/M_R first, then PVP/PVPAI/M. It reads Stats,
        // so the constructor must have set battleRoleInfo before the view is loaded.
        var own = ViewFolder + AiInfo.modelID + "_" + Stats.rote;
        var path = Assets.Exists<Template>(own) ? own : ViewFolder + AiInfo.modelID;
        LiveResMgr.Instance.PreloadPrefabWithRelease<Template>(
            path,
            (template, _) =>
            {
                // Without a template no body is made here, so Initialising goes on waiting and
                // IsComplete stays false.
                if (template is null)
                {
                    GameDebug.LogError("The arena bot's body is missing: " + path);
                    return;
                }
                OnLoadGameObject(template.Instantiate<AITransform>(), needClone: false);
            }
        );
    }

    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        GameDebug.Log("StopWatch", "加载ai成功");
        base.OnLoadGameObject(transform, needClone, args);
        // Comes after the base call because the loaded weapon looks for the body's BowPoint and
        // gives up without one.
        pvpAIWeapon.Init();
    }

    /// <summary>The bot holds its arena weapon, not a story gun.</summary>
    public override void LoadWeapon() { }

    /// <summary>
    /// Waits for the body, then for the body's own parts if it is an IComplete, then for the weapon
    /// model. A body that isn't an IComplete passes the second wait at once. Only then is the bot
    /// born and reported complete.
    /// </summary>
    private IEnumerator Initialising()
    {
        yield return Wait.Until(() => aiView.Exists());
        yield return Wait.Until(() => aiView is not IComplete { IsComplete: false });
        yield return Wait.Until(() => pvpAIWeapon.IsComplete);
        GetElement<BirthElement>()?.BirthAtFirst();
        if (currentSkill is not null)
        {
            // Removed before it is added, so the handler is subscribed once even if this runs
            // again.
            GamePlay.Instance.OnGameUpdate -= OnGameUpdate;
            GamePlay.Instance.OnGameUpdate += OnGameUpdate;
        }
        IsComplete = true;
    }

    /// <summary>
    /// Starts each life, from the constructor and from Reviving. Health is filled to the maximum,
    /// and states left from the last life are removed, since BloodAnger, for one, would go on
    /// stopping healing.
    /// </summary>
    public override void InitBirthProperty()
    {
        isDead = false;
        isHurt = false;
        hp = preHP = MaxHp = Stats.GetMaxHp();
        // The cast drops the fraction: 0.25 of 150 is 37.5, which gives a shield of 37.
        var shield = (int)(Stats.GetChangedRebirthShieldPercent() * MaxHp);
        pvpShiledElement.ChangeMaxValue(shield, ShieldMaxType.Seal_BirthShield);
        var states = States;
        states?.RemoveState(SpecialStateID.BloodAnger);
        states?.RemoveState(SpecialStateID.BombStamp);
        states?.RemoveState(SpecialStateID.HandCrossAddPower);
    }

    public override float GetHurtDamage(HitMaterial part, IArrow? arrowBase) =>
        Stats.GetHurtDamage(arrowBase?.owner, arrowBase, part);

    /// <summary>The held weapon's hit clip, whatever part was struck.</summary>
    public override string? GetHurtAnim(HitMaterial hitMaterial) =>
        ClipOrStandIn(ClipFolder + pvpAIWeapon.weaponInfo.weaponData.prefab + "/" + HitClip, HitClip);

    /// <summary>
    /// Passes on only what the arena's rules use: a missing part counts as Body, and an attack that
    /// isn't an IArrow arrives as null. Velocity and ray hit are dropped.
    /// </summary>
    public override void Hurt(
        IRole? attackRole,
        IHitObject hitPartcal,
        IAttackObject? attackObj,
        Vector3 velocity,
        RayHit? hitInfo = null
    ) => Hurt(attackRole, hitPartcal?.hitMaterial ?? HitMaterial.Body, attackObj as IArrow);

    public override void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        // A rival taken off the map (the match's end, a leave) is out of the fight, whatever still flies at it.
        if (!aiView.Exists())
            return;
        // Noted before the hit is judged, so a blocked hit also counts as being hurt and can send
        // the bot to cover.
        isHurt = true;
        NoteHurt(attacker, arrow);
        isIgnoreShiled = false;
        var self = (IRole)this;
        if (!JudgeNeedHurt(attacker, hitMaterial, arrow))
        {
            // A hit that doesn't count still raises both hit events, but none of the after-hurt
            // ones.
            EventCenter.Dispatch(ConstKey.Event_PVP_OnHitRoleSkill, self, attacker, hitMaterial, arrow);
            EventCenter.Dispatch(ConstKey.Event_PVP_OnHitRole, self, attacker, hitMaterial, arrow);
            return;
        }
        bombShowHp = 0;
        float damage;
        // Poison and fixed damage bring their own number and skip GetHurtDamage; other hits, a
        // null arrow included, are worked out from the stats.
        switch (arrow)
        {
            case PoisonArrow poison:
                damage = poison.damage;
                isIgnoreShiled = true;
                break;
            case DamageArrow carried:
                damage = carried.damage;
                break;
            default:
                damage = GetHurtDamage(hitMaterial, arrow);
                break;
        }
        // Keeps the damage for the bomb display only when this attacker's stamp is on the bot and
        // its bomb skill is in use; otherwise it stays 0.
        if (
            attacker is not null
            && States?.IsHaveBombSate(attacker, SpecialStateID.BombStamp) == true
            && attacker.GetElement<PVPSkillElementBase>() is PVPBombElement { isUsingSkill: true }
        )
            bombShowHp = damage;
        aiView.Hurt();
        ChangeHp(damage);
        Stats.DetonateBomb(this, attacker, arrow, hitMaterial);
        EventCenter.Dispatch(ConstKey.Event_PVP_OnAfterRoleHurt, self, attacker, hitMaterial, arrow);
        EventCenter.Dispatch(ConstKey.Event_PVP_OnHitRoleSkill, self, attacker, hitMaterial, arrow);
        EventCenter.Dispatch(ConstKey.Event_PVP_OnHitRole, self, attacker, hitMaterial, arrow);
        OnHurt?.Invoke();
        // A poison tick takes health without the controller's reaction to a hit.
        if (!isIgnoreShiled)
            AiCtrl?.OnHurt(hitMaterial);
        ChangeStation(AIState.Hurt);
        // ChangeHp has only marked the death; this starts the rebirth timer.
        if (hp <= 0)
            BeDead(null, arrow, Away(arrow));
        if (isDead)
            OnRoleDie(attacker, hitMaterial, arrow);
        else
        {
            // Only a survivor gets new states, so a dead bot isn't given a stamp or bleeding by
            // the hit that killed it.
            Stats.AddBombSate(this, attacker, arrow, hitMaterial);
            Stats.BloodAnger(this, attacker, arrow, hitMaterial);
        }
        // Carries the damage as worked out, before rounding and shield: 12.3 is reported where
        // ChangeHp took 13.
        EventCenter.Dispatch(ConstKey.Event_PVP_OnAfterRoleHurtValue, self, attacker, damage, arrow);
        if (attacker is Role)
        {
            EventCenter.Dispatch(ConstKey.Event_AiBeHurt, (IHitObject?)null, (AIBase)this, (IAttackObject?)arrow);
            // Each new hit cancels the sound still waiting, so a quick burst plays it once, 0.3
            // seconds after the last hit.
            hurtSound?.Dispose();
            hurtSound = Schedule.After(
                HurtSoundDelay,
                () => AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.Battle_Effect, "nanshoushang")
            );
            if (hp <= 0)
                EventCenter.Dispatch(ConstKey.Newbie_PVPKill);
        }
    }

    /// <summary>Whether the hit hurts at all: invincibility, a full block, a block roll and an ignored hurt decide.</summary>
    public bool JudgeNeedHurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        var self = (IRole)this;
        var stats = Stats;
        if (stats.IsInvincibleAfterHurt)
            return false;
        var states = States;
        // Only a fixed hit passes a full block; a poison tick, a damage carrier too, is stopped like a shot.
        if (states?.ContentState(SpecialStateID.FullBlock) == true && arrow is not DamageArrow or PoisonArrow)
        {
            EventCenter.Dispatch(ConstKey.Event_PVP_BlockFullSuccess, self, attacker, hitMaterial, arrow);
            if (attacker is Role)
                EventCenter.Dispatch(ConstKey.Event_PVP_AIIgnorePlayerHurt, "killway10");
            EventCenter.Dispatch(ConstKey.Event_PVP_BlockSuccess, self);
            return false;
        }
        // Blocking takes two draws. The first sets isBlock, which is kept in the stats; only when
        // the second also succeeds does the hit stop here, otherwise it goes on with isBlock set.
        stats.blockChance = stats.GetBlockChance(this, attacker, arrow, hitMaterial);
        stats.isBlock = Rng.Value < stats.blockChance;
        if (stats.isBlock)
        {
            EventCenter.Dispatch(ConstKey.Event_PVP_BlockSuccess, self);
            if (stats.GetBlockAllChance(this, attacker, arrow, hitMaterial) > Rng.Value)
            {
                if (attacker is Role)
                    EventCenter.Dispatch(ConstKey.Event_PVP_AIIgnorePlayerHurt, "killway10");
                return false;
            }
        }
        // Read before the event below, so a listener that changes the state doesn't alter the
        // outcome of this hit.
        var ignored = states?.ContentState(SpecialStateID.NextHurtIgnore) == true;
        EventCenter.Dispatch(ConstKey.Event_PVP_OnPreRoleHurt, self, attacker, hitMaterial, arrow);
        // A dead bot refuses the hit here, so hits on a body don't call BeDead again and restart
        // its rebirth timer.
        if (!ignored)
            return !isDead;
        if (attacker is Role)
        {
            EventCenter.Dispatch(ConstKey.Event_PVP_AIIgnorePlayerHurt, "scoreType_31");
            (aiView as PVPAttackerTransform)?.PlayDunAnim();
        }
        return false;
    }

    /// <summary>
    /// The unit direction from the shooter to the bot: a shooter at (0, 0, 0) and a bot at (3, 0,
    /// 4) give (0.6, 0, 0.8). It is zero without an owner or view, or when both stand on one spot,
    /// where normalising would divide by nearly nothing.
    /// </summary>
    private Vector3 Away(IArrow? arrow) =>
        arrow?.owner?.view is { } from && aiView.Exists()
            ? (aiView.Transform.Position - from.Position) is var way && way.Length() > 0.00001f
                ? Vector3.Normalize(way)
                : Vector3.Zero
            : Vector3.Zero;
}
