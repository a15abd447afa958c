namespace FrameWork.Data;

/// <summary>A weapon that the player owns.</summary>
public sealed class PlayerWeaponData : SqlData
{
    [RowRef<WeaponData>]
    [Key]
    public int weaponID { get; set; } // ID of the weapon's config row

    public static PlayerWeaponData[]? DefineDefault() => null;
}
