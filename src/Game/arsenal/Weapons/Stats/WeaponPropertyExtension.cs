/*
 * Maps a WeaponPropertyType to the matching number of a weapon, so callers can handle the kinds in
 * one loop or table instead of naming fields. One switch reads current numbers through
 * IWeaponProperty, the other reads upgrade ceilings through IWeaponPropertyMax, and WeaponInfo
 * implements both. A new kind needs an arm in both switches, since a missing one compiles and
 * quietly reads as 0.
 */
namespace FrameWork;

/// <summary>Reads a weapon's numbers by their kind.</summary>
public static class WeaponPropertyExtension
{
    /// <summary>True where a smaller value is the better one.</summary>
    public static bool IsRevertPropertyType(this WeaponPropertyType type) =>
        type is WeaponPropertyType.ReloadTime or WeaponPropertyType.FullBowTime or WeaponPropertyType.ShotInterval;

    /// <summary>
    /// An undefined kind such as (WeaponPropertyType)8 gives 0 rather than an exception.
    /// </summary>
    public static float GetWeaponPropertyBaseValue(this IWeaponProperty source, WeaponPropertyType type) =>
        type switch
        {
            WeaponPropertyType.Damage => source.damage,
            WeaponPropertyType.Range => source.range,
            WeaponPropertyType.Stability => source.stability,
            WeaponPropertyType.ReloadTime => source.reloadTime,
            WeaponPropertyType.FullBowTime => source.fullBowTime,
            WeaponPropertyType.Zoom => source.zoom,
            WeaponPropertyType.MaxArrow => source.maxArrow,
            WeaponPropertyType.ShotInterval => source.shotInterval,
            _ => 0,
        };

    /// <summary>
    /// For kinds where IsRevertPropertyType is true, better upgrades make this number smaller, so
    /// don't treat it as an upper bound.
    /// </summary>
    public static float GetWeaponPropertyMaxValue(this IWeaponPropertyMax source, WeaponPropertyType type) =>
        type switch
        {
            WeaponPropertyType.Damage => source.max_damage,
            WeaponPropertyType.Range => source.max_range,
            WeaponPropertyType.Stability => source.max_stability,
            WeaponPropertyType.ReloadTime => source.max_reloadTime,
            WeaponPropertyType.FullBowTime => source.max_fullBowTime,
            WeaponPropertyType.Zoom => source.max_zoom,
            WeaponPropertyType.MaxArrow => source.max_maxArrow,
            WeaponPropertyType.ShotInterval => source.max_shotInterval,
            _ => 0,
        };
}
