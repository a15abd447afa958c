namespace FrameWork.Data;

/// <summary>The factors that all equipment shares at one level.</summary>
public sealed class EquipmentUpData : SqlData
{
    public int level { get; set; }

    // Multiplier of the pieces' basic values at the level (0 for a level without a row).
    public float property1 { get; set; }

    // Hawk-eye basic value at the level (0 for a level without a row).
    public int property2 { get; set; }

    // Price factor of upgrading to the level: price = truncate(piece cast × row cast + piece
    // baseCast).
    public int cast { get; set; }
    public int time { get; set; } // multiplies the piece's upgrade time
}
