namespace FrameWork.Data;

/// <summary>
/// A spell card. Its numbers are series of <see cref="MagickaUpData"/> times a factor.
/// </summary>
public sealed class MagickaData : SqlData
{
    [TextKey]
    public string name { get; set; } = "";

    [TextKey]
    public string describe { get; set; } = "";

    [AssetPath(typeof(Sprite), "UI/MoNeng/")]
    public string icon { get; set; } = "";
    public bool timeColorType { get; set; } // the card is time-limited
    public string shapeType { get; set; } = "";
    public int maxLevel { get; set; } // the card's highest level

    // The card's weight when a card is drawn (weights relative to the other candidates).
    public int random { get; set; }

    // Series number of the card's equip-time value, factor timePower.
    public int timeType { get; set; }
    public int timePower { get; set; } // factor of timeType

    // Series number of the experience that a duplicate of this card adds, factor expPower.
    public int expType { get; set; }
    public int expPower { get; set; } // factor of expType
    public int expUPType { get; set; } // series of the experience that the next level takes
    public int expUPPower { get; set; } // factor of expUPType

    // Series number of the price of the next level (read as a 64-bit value), factor costPower.
    public int costType { get; set; }

    // Factor of costType; the product is cut to a 64-bit integer.
    public float costPower { get; set; }
    public int property1Type { get; set; } // series number of the card's first effect value
    public float property1Power { get; set; } // factor of the first effect value

    // Factor by which the first effect value is multiplied for display.
    public int property1DescribePower { get; set; }

    // The format that displays the first effect value.
    [TextKey]
    public string property1Describe { get; set; } = "";
    public int property2Type { get; set; }
    public float property2Power { get; set; }
    public int property2DescribePower { get; set; }
    public string property2Describe { get; set; } = "";
    public int property3Type { get; set; }
    public float property3Power { get; set; }
    public int property3DescribePower { get; set; }
    public string property3Describe { get; set; } = "";
    public int property4Type { get; set; }
    public float property4Power { get; set; }
    public int property4DescribePower { get; set; }
    public string property4Describe { get; set; } = "";

    // Class name of the card's battle effect, made as "FrameWork.GVEMagicka." + battleSeal.
    public string battleSeal { get; set; } = "";
    public int limitedChapter { get; set; } // series of the chapter needed to raise it further
}
