namespace FrameWork.Data;

/// <summary>A weapon that the player owns.</summary>
public sealed class PlayerWeaponData : SqlData
{
    public int weaponID { get; set; } // ID of the weapon's config row

    public static PlayerWeaponData[]? DefineDefault() => null;
}
