/*
 * SniperGun subtype that hands on its WeaponInfo and changes no behaviour.
 */
namespace FrameWork.Battle.Gun;

public class SniperGunHunt(WeaponInfo weaponInfo) : SniperGun(weaponInfo);
