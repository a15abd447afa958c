namespace FrameWork.Data;

/// <summary>The level of one part of an owned weapon.</summary>
public sealed class PlayerWeaponPartData : SqlData
{
    private const int StarterWeapon = 130101;

    [RowRef<WeaponData>]
    [Key]
    public int weaponID { get; set; }

    [Key]
    [MemberOf<WeaponPartName>]
    public int partType { get; set; } // the part, a WeaponPartName number

    [Held]
    public int level { get; set; }

    // When the running timed upgrade of the part ends; the minimum date when none runs.
    [Unbounded]
    public DateTime levelUpTime { get; set; }

    public static PlayerWeaponPartData[] DefineDefault() =>
        [
            .. Enumerable
                .Range((int)WeaponPartName.Rest, (int)WeaponPartName.Muffler)
                .Select(part => new PlayerWeaponPartData
                {
                    weaponID = StarterWeapon,
                    partType = part,
                    level = 1,
                }),
        ];

    /// <summary>A new row for the part; a running upgrade is not carried over.</summary>
    public static PlayerWeaponPartData ConvertToData(WeaponPartInfo info) =>
        new()
        {
            weaponID = info.weaponID,
            partType = (int)info.partID,
            level = info.level,
        };
}
