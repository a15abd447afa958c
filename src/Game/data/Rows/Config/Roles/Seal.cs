namespace FrameWork.Data;

/// <summary>A seal (rune) at one level.</summary>
public sealed class Seal : SqlData
{
    [TextKey]
    public string name { get; set; } = "";

    [TextKey]
    public string describe { get; set; } = ""; // the description, formatted with des_attrributes

    // ShapeType number of the slot the seal fits: First 1, Second 2, Third 3, Four 4.
    public int shapeType { get; set; }
    public int attributeType { get; set; } // kind of attribute the seal gives
    public int quality { get; set; }
    public int levelUpNumber { get; set; } // copies needed to level the seal up

    [RowRef<Seal>]
    public int nextLevel { get; set; } // ID of the next level's row
    public int cast { get; set; } // price of the seal
    public string attributeValue { get; set; } = ""; // '_'-separated decimals: the attribute values
    public string des_attrributes { get; set; } = ""; // '_'-separated arguments of the description

    // Classes of FrameWork.BattleSeal joined by '|'; empty for none, never "0".
    public string battleSeal { get; set; } = "";
    public string icon { get; set; } = "";
    public int grade { get; set; } // grade of the seal, copied to the seal record
    public int upgradeConsumption { get; set; }
    public int level { get; set; }
    public bool isLock { get; set; }
}
