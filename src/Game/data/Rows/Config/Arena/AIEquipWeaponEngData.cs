namespace FrameWork.Data;

/// <summary>What arena opponents carry. Rows must cover every rank and cup count.</summary>
public sealed class AIEquipWeaponEngData : SqlData
{
    // "weapon_low_high" draw intervals joined by '|', then the first chapter of the fallback bows.
    public string weaponIDS { get; set; } = "";
    public int weaponMinLevel { get; set; } // lowest part level of the weapon
    public int weaponMaxLevel { get; set; } // highest part level (included)

    // '_'-separated decimals taken in pairs; pair k is the draw interval of seal level k.
    public string levelMatch { get; set; } = "";
    public string noSealProbability { get; set; } = ""; // unused
    public string randomSealProbability { get; set; } = ""; // unused
    public string suitSealProbability { get; set; } = ""; // unused
    public int equipmentMinLevel { get; set; } // lowest suit level
    public int equipmentMaxLevel { get; set; } // highest suit level
    public float suitProbability { get; set; } // unused
    public int minCup { get; set; } // lowest player cups of the row
    public int maxCup { get; set; } // highest player cups of the row

    [RowRef<RankData>]
    public int rank { get; set; } // player rank ID of the row

    [RowRef<AIEquipWeaponEngData>]
    public int weakID { get; set; } // ID of the row used for weak opponents

    // Levels taken off the seal drawn for the fourth slot shape.
    public int sealLevelReduce { get; set; }
    public string AITalent { get; set; } = ""; // "min_max" of the talent level, max excluded
}
