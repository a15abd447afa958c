namespace FrameWork.Data;

/// <summary>A co-op difficulty.</summary>
public sealed class MagickaDifData : SqlData
{
    public int dif { get; set; } // the difficulty number

    // Weapon damage needed to enter, and the low end of normal matching.
    public int damage { get; set; }
    public int maxDamage { get; set; } // upper bound of that range

    // Sprite suffix: "UI/NanDu/SM_NanDu_" + icon, and "UI/NanDu/SM_NanDu_Q" + icon for the second
    // image.
    public string icon { get; set; } = "";

    [TextKey]
    public string name { get; set; } = "";

    [TextKey]
    public string describe { get; set; } = "";
    public int soul { get; set; } // the score that completes a level of this difficulty

    public GVELevelMode diff => (GVELevelMode)dif;
}
