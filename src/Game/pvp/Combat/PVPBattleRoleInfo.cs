/*
 * Answers stat questions for an arena fighter by adding weapon and gear figures to the percentages
 * of its owner's seal, passive, talent and equipment elements, a missing element counting as
 * nothing. A hit joins two records: GetHurtDamage runs on the sufferer's, takes damage and bonuses
 * from the attacker's and defence from its own, and passes them to the static Hurt formula.
 * BloodAnger and DetonateBomb then work on the sufferer's special states. DetonateBomb leaves
 * isHitHeadBomb behind for AddBombSate, so the two must run in that order on the same record.
 */
namespace FrameWork;

/// <summary>
/// An arena fighter's stats: its loadout joined with the elements it carries. It answers every stat question of
/// the arena, above all how much a hit on its owner costs.
/// </summary>
public class PVPBattleRoleInfo : IBattleRoleInfo, IChangedRebirthShieldPercent
{
    private const float HeadFactor = 1;
    /// <summary>
    /// Used for every material except Head, so a body hit is halved just as a limb hit is.
    /// </summary>
    private const float LimbFactor = 0.5f;

    public PVPCamp pvpCamp;
    public Sprite? icon;
    public WeaponInfo? weaponInfo;
    public List<SealInfo> equipedSeal = [];
    public List<EquipmentSkillInfo> passiveSkill = [];
    public int rote;
    /// <summary>
    /// Counts head hits the player has landed on this record's owner, not head hits the owner has
    /// landed; hitNum does the same for all hits.
    /// </summary>
    public int blowHeadNum;
    public int hitNum;
    public bool isCritical;
    public float CriticalChance;
    public float blockChance;
    public bool isBlock;
    public bool isHitHeadBomb;
    public float BombPercrnt;

    /// <summary>
    /// A record made this way has no owner and can't be given one later, so element bonuses count
    /// as 0, GetMaxHp gives 1 and GetHurtDamage gives 1.
    /// </summary>
    public PVPBattleRoleInfo() { }

    public PVPBattleRoleInfo(IRole owner) => this.owner = owner;

    public IRole? owner { get; }
    public string name { get; set; } = "";
    public Dictionary<EquipmentType, EquipmentInfo> equipedInfoDir { get; set; } = [];
    public bool IsInvincibleAfterHurt { get; set; }

    /// <summary>
    /// Looked up again on each read, as are the three below, so an element added to or removed from
    /// the owner changes the stats at once.
    /// </summary>
    private EquipmentElement? Equipment => owner?.GetElement<EquipmentElement>();
    private PassiveSkillElement? Passive => owner?.GetElement<PassiveSkillElement>();
    private SealElement? Seals => owner?.GetElement<SealElement>();
    private PVPTalentElement? Talents => owner?.GetElement<PVPTalentElement>();

    /// <summary>The camp's colour on the HUD: blue for the player's, red for the other.</summary>
    public static Color CampColor(PVPCamp camp) =>
        camp switch
        {
            PVPCamp.B => new Color(1, 0.5176471f, 0.5176471f, 1),
            PVPCamp.A => new Color(0.4392157f, 0.7294118f, 1, 1),
            _ => new Color(1, 1, 1, 1),
        };

    /// <summary>
    /// A role whose record is of another kind, or missing, counts as campless and gets white.
    /// </summary>
    public static Color CampColor(IRole role) =>
        CampColor((role.battleRoleInfo as PVPBattleRoleInfo)?.pvpCamp ?? PVPCamp.None);

    /// <summary>
    /// The cast drops the fraction: 1001 health with a 0.25 bonus is 1251.25 and gives 1251.
    /// Without an equipment element the result is 1, not 0.
    /// </summary>
    public virtual float GetMaxHp() =>
        Equipment is { } worn ? (int)(worn.GetMaxHp() * (1 + GetChangedMaxHpPercent())) : 1;

    public float GetRange() => weaponInfo?.GetUiRange() ?? 0;

    public float GetStability() => weaponInfo?.GetStability() ?? 0;

    public float GetReloadTime() => weaponInfo?.GetReloadTime() ?? 0;

    public float GetFullBowTime() => weaponInfo?.GetFullBowTime() ?? 0;

    public float GetZoom() => weaponInfo?.GetUiZoom() ?? 0;

    public int GetMaxArrow() => (Talents?.ChangedBulletCount() ?? 0) + (weaponInfo?.GetMaxArrow() ?? 0);

    /// <summary>
    /// A negative percentage shortens the wait between shots: -0.25 turns 1 second into 0.75.
    /// </summary>
    public float GetShotInterval() => (weaponInfo?.GetShotInterval() ?? 0) * (1 + GetChangedShotIntervalPercent());

    /// <summary>Equipment and weapon damage, before anything changes it: what the windows show.</summary>
    // Summed from the gear worn rather than from the role's elements, which a bot puts away when the match ends:
    // the result's figure is the one that the match's scoreboard showed.
    public float GetStaticDamange() =>
        equipedInfoDir.Values.Sum(static piece => piece.Damage) + (weaponInfo?.GetDamage() ?? 0);

    public float GetStaticDefense() => Equipment?.GetDefense() ?? 0;

    public int GetSuitLevel() => Equipment?.GetLevel() ?? 0;

    public virtual float GetDamage() => (1 + GetChangedDamagePercent()) * GetStaticDamange();

    /// <summary>
    /// Rounds up, where maximum health rounds down: 101 defence with a 0.25 bonus is 126.25 and
    /// gives 127.
    /// </summary>
    public float GetDefense() => MathF.Ceiling(GetStaticDefense() * (1 + GetChangedDefensePercent()));

    /// <summary>
    /// Talents have no share here; theirs enter per hit, through the dynamic and power percentages.
    /// </summary>
    public float GetChangedDamagePercent() =>
        (Seals?.GetChangedDamagePercent() ?? 0) + (Passive?.GetChangedDamagePercent() ?? 0);

    public float GetChangedDefensePercent() =>
        (Seals?.GetChangedDefensePercent() ?? 0)
        + (Passive?.GetChangedDefensePercent() ?? 0)
        + (Talents?.GetChangedDefensePercent() ?? 0);

    public float GetChangedMaxHpPercent() =>
        (Seals?.GetChangedMaxHpPercent() ?? 0) + (Talents?.GetChangedMaxHpPercent() ?? 0);

    public float GetChangedShotIntervalPercent() => Seals?.GetChangedShotIntervalPercent() ?? 0;

    public float ChangedDrawFullTimerPercent() => Seals?.ChangedDrawFullTimerPercent() ?? 0;

    public float GetChangedRebirthShieldPercent() =>
        (Seals?.GetChangedRebirthShieldPercent() ?? 0) + (Passive?.GetChangedRebirthShieldPercent() ?? 0);

    /// <summary>How much faster the active skill charges: 0.2 charges it a fifth faster.</summary>
    public float GetReduceSkillCD() =>
        (Seals?.ChangedReduceSkillCDPercent() ?? 0)
        + (Passive?.ChangedReduceSkillCDPercent() ?? 0)
        + (Talents?.ChangedReduceSkillCDPercent() ?? 0);

    public float GetChangedPowerPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        (Seals?.GetChangedPowerPercent(sufferer, attacker, arrow, hitMaterial) ?? 0)
        + (Passive?.GetChangedPowerPercent(sufferer, attacker, arrow, hitMaterial) ?? 0)
        + (Talents?.GetChangedPowerPercent(sufferer, attacker, arrow, hitMaterial) ?? 0);

    /// <summary>
    /// Raises the damage before defence is subtracted, while GetChangedPowerPercent scales what is
    /// left after it, so the same percentage is worth more here against high defence.
    /// </summary>
    public float GetAttackDynamicDamagePercent(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) =>
        (Seals?.GetAttackDynamicDamagePercent(sufferer, attacker, arrow, hitMaterial) ?? 0)
        + (Talents?.GetAttackDynamicDamagePercent(sufferer, attacker, arrow, hitMaterial) ?? 0);

    public float GetBlockChance(IRole sufferer, IRole? attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        attacker is null ? 0 : Seals?.GetChangedBlockChanceValue(sufferer, attacker, arrow, hitMaterial) ?? 0;

    /// <summary>
    /// Without an attacker the talent share is dropped too, although it doesn't depend on the hit.
    /// </summary>
    public float GetBlockAllChance(IRole sufferer, IRole? attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        attacker is null
            ? 0
            : (Seals?.GetChangedBlockAllChanceValue(sufferer, attacker, arrow, hitMaterial) ?? 0)
                + (Talents?.GetChangedBlockAllPercent() ?? 0);

    public float GetBloodAngerChance(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        (Passive?.GetChangedBloodAngerChanceValue(sufferer, attacker, arrow, hitMaterial) ?? 0)
        + (Seals?.GetChangedBloodAngerChanceValue(sufferer, attacker, arrow, hitMaterial) ?? 0);

    /// <summary>
    /// With headOnBomb set, passive and seal shares are left out and only the talent share remains.
    /// </summary>
    public float GetChangedBombChanceValue(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial,
        bool headOnBomb
    ) =>
        (
            headOnBomb
                ? 0
                : (Passive?.GetChangedBombChanceValue(sufferer, attacker, arrow, hitMaterial) ?? 0)
                    + (Seals?.GetChangedBombChanceValue(sufferer, attacker, arrow, hitMaterial) ?? 0)
        ) + (Talents?.GetChangedBombChanceValue(sufferer, attacker, arrow, hitMaterial) ?? 0);

    /// <summary>The eagle's time in the arena is never stretched.</summary>
    public float GetEagleTotalTimer() => 1;

    /// <summary>The critical share that a head-hitting arrow took from its shooter; fixed-damage arrows carry none.</summary>
    public static float GetNextArrowCriticalPercent(IArrow? arrow, HitMaterial hitMaterial) =>
        hitMaterial == HitMaterial.Head && CarriedStates(arrow) is { } carried
            ? carried.SumState(SpecialStateID.CriticalPercent)
            : 0;

    /// <summary>
    /// Asks whether the state is present, not how large it is, so it can be true while the summed
    /// percentage is 0.
    /// </summary>
    public static bool GetNextArrowIsCritical(IArrow? arrow, HitMaterial hitMaterial) =>
        hitMaterial == HitMaterial.Head && CarriedStates(arrow)?.HasState(SpecialStateID.CriticalPercent) == true;

    /// <summary>
    /// Gives null for shots that aren't an ArrowBase, such as a KnifeBlade, and for arrows without
    /// buffs.
    /// </summary>
    private static ArrowBuffInfo? CarriedStates(IArrow? arrow) =>
        arrow is ArrowBase { buffInfo: { } carried } && arrow is not DamageArrow ? carried : null;

    /// <summary>The value of the attacker's special state, 0 without it.</summary>
    public static float GetSpecialStateValue(IRole? attacker, SpecialStateID id) =>
        attacker?.GetElement<SpecialStateElement>()?.GetState(id) is ValueSpecialState state ? state.value : 0;

    /// <summary>
    /// Defaults to 1 because the hit formula multiplies by it. The thrown knife sets the state just
    /// before its hit and removes it right after, so other hits keep the neutral factor.
    /// </summary>
    public static float GetKnifeDamage(IRole? attacker) =>
        attacker?.GetElement<SpecialStateElement>()?.GetState(SpecialStateID.KnifeDamage) is ValueSpecialState knife
            ? knife.value
            : 1;

    /// <summary>What a hit by <paramref name="attacker"/> costs this record's owner, at least 1.</summary>
    public float GetHurtDamage(IRole? attacker, IArrow? arrow, HitMaterial hitMaterial)
    {
        // Both sides are needed: the attacker's arena record for the offence and this record's
        // owner as the sufferer. Otherwise the hit costs the minimum and isn't counted in the
        // player's records.
        if (attacker?.battleRoleInfo is not PVPBattleRoleInfo shooter || owner is not { } sufferer)
            return 1;
        var damage = shooter.GetDamage();
        shooter.CriticalChance = 0;
        shooter.isCritical = false;
        var defense = GetDefense();
        var dynamic = shooter.GetAttackDynamicDamagePercent(sufferer, attacker, arrow, hitMaterial);
        var power = shooter.GetChangedPowerPercent(sufferer, attacker, arrow, hitMaterial);
        var knife = GetKnifeDamage(attacker);
        var hand = GetSpecialStateValue(attacker, SpecialStateID.HandCrossAddPower);
        GameDebug.Log($"arena hit: {damage} {defense} {dynamic} {power} {knife} {hand}");
        PvPDataCollect(attacker, hitMaterial);
        return Hurt(damage, dynamic, defense, power, knife, hand, hitMaterial);
    }

    /// <summary>The arena's hit formula, in single precision and in this order.</summary>
    public static float Hurt(
        float damage,
        float dynamic,
        float defense,
        float power,
        float knife,
        float hand,
        HitMaterial hitMaterial
    )
    {
        // Damage 100, dynamic 0.25 and defence 25 leave 100. A body hit halves that to 50, and
        // power 0.25 with hand 0.25 makes it 75; a head hit would cost 150. The floor at 0 keeps
        // strong defence from turning the product negative.
        var basis = MathF.Max(0, damage * (1 + dynamic) - defense);
        var part = hitMaterial == HitMaterial.Head ? HeadFactor : LimbFactor;
        var hurt = MathF.Ceiling(knife * part * basis * (1 + power + hand));
        // A hit fully absorbed by defence still costs 1.
        return hurt <= 0 ? 1 : hurt;
    }

    private void PvPDataCollect(IRole attacker, HitMaterial hitMaterial)
    {
        if (attacker is not Role)
            return;
        var profile = Player.player;
        // The count rises only on head hits, and the profile is told only when its stored figure
        // is beaten: with 4 stored, the fifth head hit reports 5.
        if (hitMaterial == HitMaterial.Head && ++blowHeadNum > profile.blowHeadNum)
            profile.PvPBlowHeadNum(blowHeadNum);
        if (++hitNum > profile.hitNum)
            profile.PvPHitNum(hitNum);
    }

    /// <summary>After a hit that left the owner alive: it may start bleeding.</summary>
    public void BloodAnger(IRole sufferer, IRole? attacker, IArrow? arrow, HitMaterial hitMaterial)
    {
        if (attacker is null || sufferer.GetElement<SpecialStateElement>() is not { } states)
            return;
        var chance = GetBloodAngerChance(sufferer, attacker, arrow, hitMaterial);
        // The comparison is strict, so a chance of 0 doesn't pass even on a roll of 0. A sufferer
        // already bleeding keeps its present state, and the chance itself is stored as the new
        // state's value.
        if (chance > Rng.Value && !states.ContentState(SpecialStateID.BloodAnger))
            states.AddState(SpecialStateID.BloodAnger, chance);
    }

    /// <summary>A head hit sets off the attacker's bomb stamp, as does any hit while its bomb skill is in use.</summary>
    public void DetonateBomb(IRole sufferer, IRole? attacker, IArrow? arrow, HitMaterial hitMaterial)
    {
        // Cleared before any early return, so AddBombSate can't read the answer of an earlier hit.
        isHitHeadBomb = false;
        if (attacker is null || sufferer.GetElement<SpecialStateElement>() is not { } states)
            return;
        // The stamp is looked up by attacker, so one fighter's hit doesn't set off a stamp that
        // only another has placed.
        if (!states.IsHaveBombSate(attacker, SpecialStateID.BombStamp))
            return;
        var head = hitMaterial == HitMaterial.Head;
        if (!head && attacker.GetElement<PVPSkillElementBase>() is not PVPBombElement { isUsingSkill: true })
            return;
        isHitHeadBomb = head;
        // The blast is shown only when the player deals or takes the hit; between two bots it
        // stays unseen.
        if (attacker is Role || sufferer is Role)
            BattlePVPController.Mode.ShowBombBlast(sufferer);
        // Only a head hit uses up the stamp. Hits during the bomb skill leave it, so it can go off
        // again.
        if (head)
            states.RemoveBombSate(attacker, SpecialStateID.BombStamp);
    }

    /// <summary>
    /// Stores the chance in BombPercrnt and adds no state itself. Right after a head detonation
    /// isHitHeadBomb is true, so only talents count towards it. Without an attacker the previous
    /// chance stays.
    /// </summary>
    public void AddBombSate(IRole sufferer, IRole? attacker, IArrow? arrow, HitMaterial hitMaterial)
    {
        if (attacker is null)
            return;
        BombPercrnt = GetChangedBombChanceValue(sufferer, attacker, arrow, hitMaterial, isHitHeadBomb);
        GameDebug.Log("爆炸印记得几率", BombPercrnt);
    }
}
