namespace FrameWork.Data;

/// <summary>The region that a chapter's boss governs.</summary>
public sealed class GovernData : SqlData
{
    [RowRef<ChapterData>]
    public int chapterDataID { get; set; }

    [TextKey]
    public string name { get; set; } = ""; // the governor's (boss's) name
    public string icon { get; set; } = "";
    public int award { get; set; } // reward of the region
    public int missionID { get; set; } // unused

    [RowRef<WeaponData>]
    public int targetWeapon { get; set; } // weapon ID of the region's target weapon
    public long cd { get; set; } // cooldown of the region
    public float probability { get; set; } // probability of the region's event
    public int governMax { get; set; } // maximum of the region, copied with probability
    public int governDamping { get; set; }
}
