/*
 * Looks up clip names for aiming, firing and drawing. For aiming and firing, a clip named in the
 * record wins and the weapon's type is only the fallback; drawing goes by the record's prefab name
 * alone. Null means that no clip is known for the case.
 */
using Game.Monster.AI;

namespace Game.AIBehaviorTree;

/// <summary>The clips that go with each kind of weapon, where the record chooses none.</summary>
public static class WeaponClips
{
    private const string GatlingFire = "Chapter13_boss01_jiatelin_sheji";

    public static string? Aiming(AIInfo record, AIWeapon? weapon) => Chosen(record.aimingAnim?.Anim) ?? Aiming(weapon);

    /// <summary>
    /// A null weapon gives a null type, which falls to the last arm, so callers need no check of
    /// their own.
    /// </summary>
    public static string? Aiming(AIWeapon? weapon) =>
        weapon?.Type switch
        {
            AIWeaponType.AK47 or AIWeaponType.SniperGun01 => "Shot_Assault_Aim",
            AIWeaponType.Pistol => "Shot_Pistol_Aim",
            AIWeaponType.Gatling => GatlingFire,
            _ => null,
        };

    public static string? Firing(AIInfo record, AIWeapon? weapon) =>
        Chosen(record.attackAnim?.Anim)
        ?? weapon?.Type switch
        {
            AIWeaponType.AK47 or AIWeaponType.SniperGun01 => "Shot_Assault_Shooting",
            AIWeaponType.Pistol => "Shot_Pistol_Shooting",
            AIWeaponType.PoliceBat => "Strike_PoliceBat",
            AIWeaponType.RPG => "Warker_Man_attack",
            AIWeaponType.Gatling => GatlingFire,
            _ => null,
        };

    public static string? Drawing(AIInfo record) =>
        record.weaponPrefabName switch
        {
            "AK47" or "M16" or "MP5" => "Open_AssaultBack",
            "Pistol" => "Open_Pistol",
            "Gatling" => GatlingFire,
            _ => null,
        };

    /// <summary>
    /// Turning an empty name or "Default" into null is what lets the ?? in the callers move on to
    /// the weapon's type: "Default" with a Pistol aims with Shot_Pistol_Aim.
    /// </summary>
    private static string? Chosen(string? clip) => clip is "" or "Default" ? null : clip;
}
