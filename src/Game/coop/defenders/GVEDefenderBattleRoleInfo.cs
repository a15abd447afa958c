using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// What a co-op fighter brings to a hit, the player's role and each team-mate alike: the weapon's numbers, the
/// suit, the spell cards, and the damage of one plain arrow against a monster.
/// </summary>
public sealed class GVEDefenderBattleRoleInfo : IBattleRoleInfo, IEquipmentRole, IWeapon
{
    /// <summary>The tuning row of the co-op hit: head and critical factors, weapon kinds, shock, turning speed.</summary>
    public const int ConstantRow = 20;

    public GVEDefenderBattleRoleInfo(
        IRole owner,
        WeaponInfo weaponInfo,
        Dictionary<EquipmentType, EquipmentInfo> equipment,
        List<PlayerMagicka>? equipedMagicka,
        string name,
        Sprite? icon
    )
    {
        this.owner = owner;
        this.weaponInfo = weaponInfo;
        equipedInfoDir = equipment;
        this.equipedMagicka = equipedMagicka ?? [];
        this.name = name;
        this.icon = icon;
    }

    /// <summary>Which of a monster's three route priorities this fighter's stand adds.</summary>
    public int positionIndex;

    /// <summary>The chance that a shot skips a reload; nothing grants it in a defence.</summary>
    public float ignoreReload;

    /// <summary>Whether the hit being worked out is critical, and at what chance.</summary>
    public bool isCritical;
    public float CriticalChance;

    public IRole owner { get; }
    public Dictionary<EquipmentType, EquipmentInfo> equipedInfoDir { get; set; }
    public List<PlayerMagicka> equipedMagicka { get; }
    public bool IsInvincibleAfterHurt { get; set; }
    public string name { get; set; }
    public Sprite? icon { get; set; }
    public WeaponInfo weaponInfo { get; set; }

    /// <summary>Read at each hit, so that tuning the table needs no restart.</summary>
    public static Constant? ConstantData =>
        DataMgr.Instance.GetSqlService<Constant>().Where(row => row.ID == ConstantRow);

    private MagickaElement? Cards => owner.GetElement<MagickaElement>();

    public float GetMaxHp() => 1;

    /// <summary>A team-mate's own strength, matched to the tier; the player's arrows leave it unset and take the weapon's.</summary>
    public float? matchedDamage { get; set; }

    public float GetDamage() => matchedDamage ?? weaponInfo.GetDamage();

    public float GetZoom() => weaponInfo.GetUiZoom();

    public float GetFullBowTime() => weaponInfo.GetFullBowTime();

    public int GetMaxArrow() => weaponInfo.GetMaxArrow();

    public float GetRange() => weaponInfo.GetUiRange();

    public float GetReloadTime() => weaponInfo.GetReloadTime();

    public float GetStability() => weaponInfo.GetStability();

    /// <summary>A compound bow shoots faster with the cards that shorten its interval.</summary>
    public float GetShotInterval()
    {
        var interval = weaponInfo.GetShotInterval();
        return weaponInfo.type == WeaponType.CompositeArch
            ? interval / (1 + (Cards?.GetChangedShotIntervalPercent() ?? 0))
            : interval;
    }

    public float GetMagicka_Proficient() => Cards?.ChangedDrawFullTimerPercent() ?? 0;

    public static bool IsAttackCritical(float chance) => Rng.Value < chance;

    /// <summary>
    /// One plain arrow of this fighter's against a monster: the weapon's damage by its kind, a head or critical
    /// factor, the cards' and the arrow's own boosts, and more against a shocked monster.
    /// </summary>
    public float GetHurtDamage(IRole? sufferer, IArrow? arrow, HitMaterial hitMaterial)
    {
        var row = ConstantData;
        var cards = Cards;
        var target = sufferer ?? owner;
        CriticalChance = cards?.GetChangedCriticalChanceValue(target, owner, arrow, hitMaterial) ?? 0;
        isCritical = IsAttackCritical(CriticalChance);
        var weaponFactor = weaponInfo.type switch
        {
            WeaponType.CompositeArch => Value(row?.value3),
            WeaponType.HandArch => Value(row?.value4),
            WeaponType.Hidden => Value(row?.value5),
            _ => 1,
        };
        var part =
            hitMaterial == HitMaterial.Head
                ? Value(row?.value1) + (cards?.GetChangedLimbPowerPercent(target, owner, arrow, hitMaterial) ?? 0)
                : 1;
        var critical =
            Value(row?.value2)
            + (isCritical ? cards?.GetChangedDefenseValue(target, owner, arrow, hitMaterial) ?? 0 : 0);
        var dynamic = cards?.GetAttackDynamicDamagePercent(target, owner, arrow, hitMaterial) ?? 0;
        var states = (arrow as ArrowBase)?.buffInfo;
        var arrowBoost =
            (states?.SumState(SpecialStateID.NextArrowPower) ?? 0)
            + (states?.SumState(SpecialStateID.NextArrowDamagePercent) ?? 0);
        var shocked =
            sufferer?.GetElement<SpecialStateElement>()?.ContentState(SpecialStateID.Shock) == true
                ? Value(row?.value7)
                : 0;
        var power = cards?.GetChangedPowerValue(target, owner, arrow, hitMaterial) ?? 0;
        return Hurt(GetDamage(), weaponFactor, part, critical, dynamic + arrowBoost, shocked, power);
    }

    /// <summary>The co-op hit formula, in this order.</summary>
    public static float Hurt(
        float damage,
        float weaponFactor,
        float partFactor,
        float criticalFactor,
        float boost,
        float shocked,
        float power
    ) => (1 + power) * (1 + shocked) * criticalFactor * partFactor * damage * weaponFactor * (1 + boost);

    private static float Value(string? text) => Util.ToFloat(text);
}
