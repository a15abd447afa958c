/*
 * Weapon kinds for AIWeapon.Type; an unset field reads as AK47, the value 0.
 */
namespace Game.Monster.AI;

public enum AIWeaponType
{
    AK47,
    Pistol,
    SniperGun01,
    PoliceBat,
    RPG,
    Gatling,
}
