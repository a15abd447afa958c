namespace FrameWork.Data;

/// <summary>An arena map that the player has unlocked.</summary>
public sealed class PlayerUnlockPVPMapData : SqlData
{
    [Key]
    [RowRef<PVPLevelData>]
    public int mapID { get; set; } // the map's PVP level row ID

    // The map's unlock value, copied from the PVP level row (0 = open from the start).
    [Unbounded]
    public int relieve { get; set; }

    public static PlayerUnlockPVPMapData[]? DefineDefault() => null;
}
