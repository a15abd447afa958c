namespace FrameWork.Data;

/// <summary>
/// A hunting weapon that the player owns. It stays on this machine, like the profile.
/// </summary>
public sealed class HunterPlayerWeaponData : SqlData
{
    public const int StarterWeapon = 639901;

    public int WeaponID { get; set; }
    public int Level { get; set; } // its level (always 1)

    public static HunterPlayerWeaponData[] DefineDefault() => [new() { WeaponID = StarterWeapon, Level = 1 }];
}
