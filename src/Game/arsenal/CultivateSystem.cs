/*
 * Builds the collection systems in a fixed order and offers their figures from one place. Init
 * must run first, since it fills the properties that the getters read. The weapon getters pass on
 * both a value and its maximum, with shorter overloads that drop the maximum. The suit getters ask
 * the equipment system, and the GetShowEquipment group reads the single piece now on show.
 */
namespace FrameWork;

/// <summary>Owns everything that the player collects and improves between battles.</summary>
public sealed class CultivateSystem : Singleton<CultivateSystem>
{
    /// <summary>
    /// Null until Init reaches it, although the type does not say so; a getter called earlier
    /// throws.
    /// </summary>
    public WeaponSystem weaponSystem { get; private set; } = null!;
    public EquipmentSystem equipmentSystem { get; private set; } = null!;
    public MagickaSystem magickaSystem { get; private set; } = null!;
    public RoleSystem roleSystem { get; private set; } = null!;
    public SealSystem sealSystem { get; private set; } = null!;
    public MagickaRoleSystem magickaRoleSystem { get; private set; } = null!;
    public HunterWeaponSystem hunterWeaponSystem { get; private set; } = null!;

    /// <summary>Builds the systems. Each may use only those built before it.</summary>
    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        // The reset comes before the constructors that receive the process; after them it would
        // fall on what they had set up there.
        process.Reset();
        // Each property is set only when its constructor returns. On the first run SealSystem can
        // therefore read equipmentSystem through Instance, but would find magickaSystem null.
        roleSystem = new RoleSystem();
        weaponSystem = new WeaponSystem(process);
        hunterWeaponSystem = new HunterWeaponSystem(process);
        equipmentSystem = new EquipmentSystem(process);
        sealSystem = new SealSystem(process);
        magickaSystem = new MagickaSystem(process);
        magickaRoleSystem = new MagickaRoleSystem(process);
        return process;
    }

    /// <summary>
    /// The maximum covers the weapon alone. The overload below drops it and may add the suit: a
    /// weapon of 120 and a suit of 30 give 150 in the arena and 120 elsewhere.
    /// </summary>
    public float GetDamage(out float max) => weaponSystem.GetDamage(out max);

    /// <summary>The shown weapon's damage; in the arena the suit adds its own.</summary>
    public float GetDamage(bool pvp) => GetDamage(out _) + (pvp ? equipmentSystem.GetDamage() : 0);

    public float GetUiRange(out float max) => weaponSystem.GetUiRange(out max);

    public float GetUiRange() => GetUiRange(out _);

    public float GetStability(out float max) => weaponSystem.GetStability(out max);

    public float GetStability() => GetStability(out _);

    public float GetReloadTime(out float max) => weaponSystem.GetReloadTime(out max);

    public float GetReloadTime() => GetReloadTime(out _);

    public float GetFullBowTime(out float max) => weaponSystem.GetFullBowTime(out max);

    public float GetFullBowTime() => GetFullBowTime(out _);

    public float GetUiZoom(out float max) => weaponSystem.GetUiZoom(out max);

    public float GetUiZoom() => GetUiZoom(out _);

    public float GetMaxArrow(out float max) => weaponSystem.GetMaxArrow(out max);

    public float GetMaxArrow() => GetMaxArrow(out _);

    public float GetShotInterval(out float max) => weaponSystem.GetShotInterval(out max);

    public float GetShotInterval() => GetShotInterval(out _);

    public float GetUiAmplifierStability(out float max) => weaponSystem.GetUiAmplifierStability(out max);

    public float GetUiAmplifierStability() => GetUiAmplifierStability(out _);

    /// <summary>
    /// This and the next four have no fallback of their own: what the equipment system returns is
    /// passed on unchanged.
    /// </summary>
    public float GetHealth() => equipmentSystem.GetHealth();

    public float GetHawkEye() => equipmentSystem.GetHawkEye();

    public float GetDefense() => equipmentSystem.GetDefense();

    public int GetSuitLevel() => equipmentSystem.GetSuitLevel();

    public int GetSuitLevelMax() => equipmentSystem.GetSuitLevelMax();

    /// <summary>
    /// With no piece on show the result is 0, so a caller cannot tell that from a piece whose
    /// damage is 0. The three getters below work alike.
    /// </summary>
    public float GetShowEquipmentDamage() => equipmentSystem.currShowEquipment?.Damage ?? 0;

    public float GetShowEquipmentHealth() => equipmentSystem.currShowEquipment?.Health ?? 0;

    public float GetShowEquipmentHawkEye() => equipmentSystem.currShowEquipment?.HawkEye ?? 0;

    public float GetShowEquipmentDefense() => equipmentSystem.currShowEquipment?.Defense ?? 0;

    /// <summary>The number with its thousands grouped as the player's language groups them.</summary>
    public static string ConvertInt(long src) => src.ToString("N0", LanguageController.Instance.Shown);
}
