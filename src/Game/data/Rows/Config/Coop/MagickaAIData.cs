namespace FrameWork.Data;

/// <summary>The role, aim and cards of an AI team-mate, drawn by weight.</summary>
public sealed class MagickaAIData : SqlData, IPercent
{
    public int damageMinLimit { get; set; } // lower bound of the defender damage the row serves
    public int damageMaxLimit { get; set; } // upper bound
    public DateTime timeLimit { get; set; } // the row is used only after this server time
    public int weaponType { get; set; } // the weapon kind the row serves
    public float percent { get; set; } // the row's weight
    public int shootSpeed { get; set; }

    [RowRef<PVPRoleData>]
    public int role { get; set; } // the defender's role (PVPRoleData ID)

    // The defender's hit chance (0 to 1), multiplied by the target monster's accuracyRatio.
    public float isHit { get; set; }
    public float isHitHead { get; set; } // chance (0 to 1) that a hit aims at the head

    [RowRef<MagickaData>(Separator = '_')]
    public string magicka { get; set; } = ""; // card ids joined by '_'
}
