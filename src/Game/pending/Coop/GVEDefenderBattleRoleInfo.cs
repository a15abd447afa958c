/*
 * Joins arena role info to the weapon contract, so a defender can be used as an IWeapon.
 * positionIndex and ignoreReload start at 0 and are set after construction.
 */
namespace FrameWork;

public class GVEDefenderBattleRoleInfo : PVPBattleRoleInfo, IWeapon
{
    public List<PlayerMagicka>? equipedMagicka;
    public float ignoreReload;
    public int positionIndex;

    public GVEDefenderBattleRoleInfo(
        IRole owner,
        WeaponInfo weaponInfo,
        Dictionary<EquipmentType, EquipmentInfo> equipment,
        List<PlayerMagicka>? equipedMagicka,
        string name,
        Sprite? icon
    )
        : base(owner)
    {
        this.weaponInfo = weaponInfo;
        // Keeps the caller's list, not a copy; null is allowed.
        this.equipedMagicka = equipedMagicka;
    }

    /// <summary>
    /// Reached only through an IWeapon reference; it reads and writes the inherited weaponInfo, so
    /// both views agree.
    /// </summary>
    WeaponInfo IWeapon.weaponInfo
    {
        get => weaponInfo!;
        set => weaponInfo = value;
    }
}
