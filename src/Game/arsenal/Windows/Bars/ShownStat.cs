/*
 * Pairs each shown property with the attribute column that holds its full scale and with a display
 * factor. Values and scale are multiplied by the same Unit, so a bar's proportions hold in
 * whichever unit is shown.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One of the six numbers that the arsenal shows, in the units that the player reads.</summary>
internal sealed record ShownStat(
    WeaponPropertyType Type,
    Func<FrameWork.Data.Attribute, float> FullScale,
    float Unit = 1
)
{
    /// <summary>In the order of the bars.</summary>
    public static readonly ShownStat[] All =
    [
        new(WeaponPropertyType.Damage, row => row.max_damage),
        new(WeaponPropertyType.Range, row => row.max_range),
        new(WeaponPropertyType.Stability, row => row.max_stability, Unit: 100),
        new(WeaponPropertyType.Zoom, row => row.max_arrowSpeed),
        new(WeaponPropertyType.MaxArrow, row => row.max_maxArrow),
        new(WeaponPropertyType.ReloadTime, row => row.max_reloadTime),
    ];

    /// <summary>
    /// With a Unit of 100, a raw stability of 0.35 reads as 35.
    /// </summary>
    public float Now(WeaponInfo weapon) => weapon.GetWeaponProperty(Type) * Unit;

    public float Upgraded(WeaponInfo weapon) => weapon.GetWeaponPropertyMaxValue(Type) * Unit;

    public float Gain(WeaponPartInfo? part) => (part?.NextLevelGain(Type) ?? 0) * Unit;

    /// <summary>
    /// Without an attribute row for the weapon's kind, its own fully upgraded value becomes the
    /// scale.
    /// </summary>
    public float Scale(WeaponInfo weapon) =>
        Weapons.GetAttibute(weapon.type) is { } row ? FullScale(row) * Unit : Upgraded(weapon);
}
