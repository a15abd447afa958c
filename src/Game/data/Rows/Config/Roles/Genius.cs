namespace FrameWork.Data;

/// <summary>A story talent; the id is a <see cref="TalentName"/>.</summary>
public sealed class Genius : SqlData
{
    [TextKey]
    public string name { get; set; } = "";

    [TextKey]
    public string info { get; set; } = "";

    [AssetPath(typeof(Sprite), "Icons/")]
    public string pic { get; set; } = "";

    public string video { get; set; } = ""; // file name without ".mp4"
    public int type { get; set; } // kind of the talent, copied to the talent
    public int unLock { get; set; } // chapter index that unlocks the talent
    public int cost { get; set; } // price of the talent

    // Numbers joined by '_', as the talent's class reads them.
    public string parameter { get; set; } = "";
}
