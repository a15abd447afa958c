namespace FrameWork.Data;

/// <summary>A step of the cup reward track, which may also unlock a map or mode.</summary>
public sealed class Rate : SqlData
{
    public int cup { get; set; } // cups of the step
    public int nextCup { get; set; } // cups of the next step
    public int rank { get; set; } // rank of the step; -1 for a step without rewards
    public string basalReward { get; set; } = ""; // reward kind of the free track
    public string basalNum { get; set; } = ""; // its amount (a number as text)
    public string extraReward { get; set; } = ""; // reward kind of the premium track
    public string extraNum { get; set; } = "";

    // What it unlocks: a map's unlock code, 4 activities, 5 the many-opponent mode.
    public int relieve { get; set; }
    public int relieveCup { get; set; } // best cup count the player needs for that unlock
    public string additionIcon { get; set; } = ""; // unused

    [AssetPath(typeof(Sprite), "UI/Jibie/")]
    public string icon { get; set; } = "";
    public string name { get; set; } = ""; // unused
    public int season { get; set; } // reward set the row belongs to

    [AssetPath(typeof(Sprite), "UI/Gift/")]
    public string baseIcon { get; set; } = "";

    [AssetPath(typeof(Sprite), "UI/Gift/")]
    public string extraIcon { get; set; } = "";
}
