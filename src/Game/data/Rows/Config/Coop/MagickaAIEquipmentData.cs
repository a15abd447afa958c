namespace FrameWork.Data;

/// <summary>How strong an AI team-mate is for a player's damage, drawn by weight.</summary>
public sealed class MagickaAIEquipmentData : SqlData, IPercent
{
    // The difficulty of the row, used when D lies outside the difficulty's range.
    [RowRef<MagickaDifData>("dif")]
    public int dif { get; set; }

    // Lower bound of the player damage the row serves, and of the defender damage.
    public int damageMinLimit { get; set; }
    public int damageMaxLimit { get; set; } // upper bound of both
    public int weaponType { get; set; } // the kind of the defender's weapon
    public float percent { get; set; } // the row's weight

    // Chance (0 to 1) that the defender's weapon is a VIP weapon.
    public float vipProbability { get; set; }

    // Chance (0 to 1) that the defender's damage is drawn up to nextDifMaxDamage.
    public float nextDifProbability { get; set; }
    public int nextDifMaxDamage { get; set; } // upper bound of that draw
    public float minDamage { get; set; } // fraction below D where the normal draw starts
    public float maxDamage { get; set; } // fraction above D where the normal draw ends
    public int minMagickaLevel { get; set; } // lowest level of the defender's permanent cards

    // Bound above the highest such level (the draw stops below it).
    public int maxMagickaLevel { get; set; }
    public int minMagickaTimeLevel { get; set; } // lowest level of its time-limited cards
    public int maxMagickaTimeLevel { get; set; } // bound above the highest such level
    public int minSkillLevel { get; set; } // lowest skill level of the defender
    public int maxSkillLevel { get; set; } // bound above the highest skill level

    // Chance of a built-in name in place of one from the server.
    public float isRandomName { get; set; }

    // The row serves players whose damage lies outside the difficulty's range.
    public bool isNextDif { get; set; }
}
