namespace FrameWork.Data;

/// <summary>Says that weapons of a type have a part.</summary>
public sealed class WeaponPartTypeData : SqlData
{
    public int partID { get; set; } // a WeaponPartName
    public int weaponType { get; set; } // a WeaponType

    // 1 = upgrading the part changes the weapon model shown.
    public int updateShowModel { get; set; }

    [TextKey]
    public string nameIndex { get; set; } = "";
    public bool isBreak { get; set; } // may pass level 6, up to the weapon's levelBreak
}
