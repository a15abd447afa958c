/*
 * Weapon lookup that finds none: null and false for any id.
 */
namespace FrameWork;

public class HunterWeaponSystem
{
    public HunterWeaponInfo? GetWeapon(int id) => null;

    public bool IsHaveWeapon(int id) => false;
}
