namespace FrameWork.Data;

/// <summary>
/// A role's co-op skill. Its numbers are series of <see cref="MagickaUpData"/> times a factor.
/// </summary>
public sealed class MagickaSkillData : SqlData
{
    [TextKey]
    public string name { get; set; } = "";

    [TextKey]
    public string describe { get; set; } = ""; // the description format
    public string video { get; set; } = ""; // file name of the skill's video without extension

    // The skill's icon, by its name under Icons/.
    [AssetPath(typeof(Sprite), "Icons/")]
    public string icon { get; set; } = "";

    // Charge gained per unit of time (raised by the cards' cooldown bonus).
    public float speed { get; set; }
    public float maxValue { get; set; } // charge needed to use the skill

    // Class name of the skill's effect, made as "FrameWork." + element.
    public string element { get; set; } = "";

    // Series number of the price of the next co-op level (read as a 64-bit value), factor
    // costPower.
    public int costType { get; set; }

    // Factor of costType; the product is cut to a 64-bit integer.
    public float costPower { get; set; }
    public int isBreak { get; set; } // series that is non-zero at break levels

    // Series number whose value at the role's level is the role's co-op quality grade.
    public int quality { get; set; }
    public int property1Type { get; set; } // series number of the first effect value; 0 = none

    // Factor of the first effect value; 0 = the value is not described.
    public float property1Power { get; set; }
    public int property1DescribePower { get; set; } // display factor of the first effect value

    [TextKey]
    public string property1Describe { get; set; } = ""; // its display format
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

    // Series number whose value at the role's level is the chapter needed to raise it further.
    public int limitedChapter { get; set; }
    public int maxLevel { get; set; } // the role's highest co-op level

    public string Video => video + ".mp4";
}
