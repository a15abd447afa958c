namespace FrameWork.Data;

/// <summary>The weapon type to recommend after a battle, per play mode.</summary>
public sealed class WeaponPush : SqlData
{
    public int mode { get; set; } // ModeType number of the play mode
    public int win { get; set; } // WeaponType to recommend after a win (1 when the mode has no row)

    // WeaponType to recommend after a loss (1 when the mode has no row).
    public int fail { get; set; }
}
