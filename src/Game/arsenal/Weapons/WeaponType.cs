/*
 * Tells weapon kinds apart, with None as the default value of 0.
 */
namespace FrameWork;

/// <summary>The kinds of weapon.</summary>
public enum WeaponType
{
    None = 0,
    CompositeArch = 1,
    Rifle = 2,
    Hidden = 3,
    HandArch = 4,
    Special = 5,
    SniperHunt = 6,
    Crossbow = 7,
}
