namespace FrameWork;

/// <summary>The kinds of enemy weapon, which pick its flash, sound and clips.</summary>
public enum AIWeaponType
{
    AK47,
    Pistol,
    SniperGun01,
    PoliceBat,
    RPG,
    Gatling,
}
