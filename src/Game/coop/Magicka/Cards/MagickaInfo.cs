/*
 * Holds the fixed settings of a card kind, mostly as recipes and not finished numbers. A "Type"
 * member picks a column of the level table and its "Power" multiplies what the card's level row
 * has there, so one table serves every kind. MagickaSystem builds one object per catalogue row and
 * draws from them; PlayerMagicka keeps a reference and works out its values, costs and times on
 * demand. Nothing here changes after construction, so cards can share an instance.
 */
using FrameWork.Data;

namespace FrameWork;

/// <summary>One kind of spell card as the catalogue lists it, copied from its row once at start-up.</summary>
public sealed class MagickaInfo
{
    public MagickaInfo(MagickaData row)
    {
        ID = row.ID;
        magickaName = row.name;
        describe = row.describe;
        icon = row.icon;
        timeColorType = row.timeColorType;
        shapeType = row.shapeType;
        maxLevel = row.maxLevel;
        random = row.random;
        timeType = row.timeType;
        timePower = row.timePower;
        expType = row.expType;
        expPower = row.expPower;
        expUPType = row.expUPType;
        expUPPower = row.expUPPower;
        costType = row.costType;
        costPower = row.costPower;
        property1Type = row.property1Type;
        property1Power = row.property1Power;
        property1DescribePower = row.property1DescribePower;
        property1Describe = row.property1Describe;
        property2Type = row.property2Type;
        property2Power = row.property2Power;
        property2DescribePower = row.property2DescribePower;
        property2Describe = row.property2Describe;
        property3Type = row.property3Type;
        property3Power = row.property3Power;
        property3DescribePower = row.property3DescribePower;
        property3Describe = row.property3Describe;
        property4Type = row.property4Type;
        property4Power = row.property4Power;
        property4DescribePower = row.property4DescribePower;
        property4Describe = row.property4Describe;
        battleSeal = row.battleSeal;
        limitedChapter = row.limitedChapter;
    }

    public int ID { get; }
    public string magickaName { get; }
    public string describe { get; }
    public string icon { get; }

    /// <summary>A time-limited kind: copies stack per level and an equipped copy runs out.</summary>
    public bool timeColorType { get; }
    public string shapeType { get; }
    public int maxLevel { get; }
    /// <summary>
    /// Draw weight among the candidates of a chest roll. Weights 30 and 10 give rolls 0-29 and
    /// 30-39; zero or less is never drawn, unless no candidate has weight, when the first is taken.
    /// </summary>
    public int random { get; }
    public int timeType { get; }
    public int timePower { get; }
    /// <summary>
    /// Column for what a duplicate of a permanent card is worth, read at the lower of the two
    /// levels: 10 there with an expPower of 5 adds 50 experience.
    /// </summary>
    public int expType { get; }
    public int expPower { get; }
    public int expUPType { get; }
    public int expUPPower { get; }
    public int costType { get; }
    public float costPower { get; }
    /// <summary>
    /// Zero or less makes the value 0 at every level.
    /// </summary>
    public int property1Type { get; }
    /// <summary>
    /// At 0 the description skips this value, and later ones move up a placeholder.
    /// </summary>
    public float property1Power { get; }
    /// <summary>
    /// Scales only the displayed figure: a value of 0.5 with 100 here reads 50, while effects still
    /// get 0.5.
    /// </summary>
    public int property1DescribePower { get; }
    public string property1Describe { get; }
    public int property2Type { get; }
    public float property2Power { get; }
    public int property2DescribePower { get; }
    public string property2Describe { get; }
    public int property3Type { get; }
    public float property3Power { get; }
    public int property3DescribePower { get; }
    public string property3Describe { get; }
    public int property4Type { get; }
    public float property4Power { get; }
    public int property4DescribePower { get; }
    public string property4Describe { get; }
    public string battleSeal { get; }
    /// <summary>
    /// A column of the level table, not a chapter: the row's figure there is the chapter index
    /// needed to level up.
    /// </summary>
    public int limitedChapter { get; }

    /// <summary>The column, factor, display factor and format of effect value <paramref name="n"/> (1 to 4).</summary>
    public (int type, float power, int display, string format) Value(int n) =>
        n switch
        {
            1 => (property1Type, property1Power, property1DescribePower, property1Describe),
            2 => (property2Type, property2Power, property2DescribePower, property2Describe),
            3 => (property3Type, property3Power, property3DescribePower, property3Describe),
            _ => (property4Type, property4Power, property4DescribePower, property4Describe),
        };
}
