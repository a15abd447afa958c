/*
 * Gathers the player's progress systems behind one shared instance, each in a public field that
 * can be replaced. Init only completes its token.
 */
namespace FrameWork;

public class CultivateSystem : Singleton<CultivateSystem>
{
    public WeaponSystem weaponSystem = new();
    public EquipmentSystem equipmentSystem = new();
    public SealSystem sealSystem = new();

    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public RoleSystem roleSystem = new();
    /// <summary>
    /// Finds the current role by going back through CultivateSystem.Instance, so it follows a
    /// replaced equipmentSystem.
    /// </summary>
    public MagickaRoleSystem magickaRoleSystem = new();
    public HunterWeaponSystem hunterWeaponSystem = new();
    public MagickaSystem magickaSystem = new();

    public float GetDamage(bool isPVP) => 0;
}
