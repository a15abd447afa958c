/*
 * Starts with a blank current weapon of ID 0, which EquipWeapon leaves in place.
 */
namespace FrameWork;

public class WeaponSystem
{
    public WeaponInfo currentWeapon = new();

    /// <summary>
    /// Null for every ID, so callers need a fallback.
    /// </summary>
    public WeaponInfo? GetWeapon(int id) => null;

    public void EquipWeapon(WeaponInfo weapon) { }

    public void UpdateDiscountWeaponInfo() { }

    public void ReduceWeaponPartTime() { }

    public WeaponPartData GetNewWeaponPartData(int weaponID, int partID, int level, WeaponInfo info) => new();
}
