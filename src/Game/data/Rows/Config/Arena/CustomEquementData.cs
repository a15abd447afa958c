namespace FrameWork.Data;

/// <summary>A prepared loadout for arena opponents, drawn by weight.</summary>
public sealed class CustomEquementData : SqlData
{
    public int rank { get; set; } // unused
    public int cup { get; set; } // lowest player cups
    public int maxCup { get; set; } // highest player cups
    public float percent { get; set; }

    [RowRef<PVPRoleData>]
    public int rote { get; set; } // ID of the opponent's role (PVPRoleData)
    public bool isUnlockPassiveSkills { get; set; }
    public int shapeType1 { get; set; } // attributeType of the seal wanted for the First slot shape
    public int shapeType2 { get; set; } // for the Second shape
    public int shapeType3 { get; set; } // for the Third shape
    public int shapeType4 { get; set; } // for the Four shape
    public DateTime unlockTime { get; set; } // the row is used only after this time
}
