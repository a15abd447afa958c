namespace FrameWork.Data;

/// <summary>The full scale of the arsenal's stat bars, one row per weapon type.</summary>
public sealed class Attribute : SqlData
{
    public int weaponType { get; set; } // WeaponType number of the row
    public float max_shotInterval { get; set; } // unused
    public float max_reloadTime { get; set; } // full scale of the reload bar
    public int max_damage { get; set; } // full scale of the damage bar
    public int max_range { get; set; } // full scale of the range bar
    public float max_stability { get; set; } // full scale of the stability bar (shown × 100)
    public float max_fullBowTime { get; set; } // unused

    // Full scale of the speed bar, which shows the weapon's zoom.
    public int max_arrowSpeed { get; set; }
    public int max_maxArrow { get; set; } // full scale of the magazine bar
    public float max_reactionTime { get; set; } // unused
}
