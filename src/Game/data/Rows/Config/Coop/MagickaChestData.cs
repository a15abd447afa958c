namespace FrameWork.Data;

/// <summary>A chest of spell cards.</summary>
public sealed class MagickaChestData : SqlData
{
    [TextKey]
    public string name { get; set; } = "";
    public int type { get; set; } // kind of chest; 1 = the advertisement chest

    // Price shown on the chest; for type 1 the number of chests that can be had by advertisement.
    public int cost { get; set; }

    [AssetPath(typeof(Sprite), "UI/ChestIcon/")]
    public string icon { get; set; } = "";
    public string describe { get; set; } = "";
    public int num { get; set; } // cards per opening (0 or less gives none)

    // Threshold out of 10000: a card is time-limited when the draw (0 to 9999) is at least this.
    public int timeRandom { get; set; }
    public string shapeRandom { get; set; } = "";

    // Levels a time-limited card can have, a '_' list of integers.
    public string limitedLevel { get; set; } = "";

    // The weights of those levels, a '_' list of integers paired by position.
    public string limitedLevelRandom { get; set; } = "";

    // Levels a permanent card can have, a '_' list of integers.
    public string unlimitedLevel { get; set; } = "";
    public string unlimitedLevelRandom { get; set; } = ""; // their weights, paired by position

    // Handed to the card-reveal window when the chest is opened.
    public string Treasure { get; set; } = "";
}
