/*
 * Pairs a WeaponInfo with a purchase call; weaponInfo must be assigned before use.
 */
namespace FrameWork;

public class HunterWeaponInfo
{
    public void BuyWeapon() { }

    public WeaponInfo weaponInfo = null!;
}
