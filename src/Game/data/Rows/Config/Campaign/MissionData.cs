namespace FrameWork.Data;

/// <summary>A mission. Each play mode numbers its missions in stored order.</summary>
public sealed class MissionData : SqlData
{
    public float fullBowTime { get; set; } // reference full-draw time for the entry check
    public float zoom { get; set; } // reference zoom for the entry check
    public int maxArrow { get; set; } // reference magazine for the entry check
    public float shotInterval { get; set; } // reference time between shots for the entry check

    [RowRef<ChapterData>]
    public int chapterID { get; set; }
    public int playMode { get; set; } // ModeType number of the mode the mission belongs to

    // The mission's identifier (missions are found by it, and previousMission names it).
    public int missionID { get; set; }

    // '_'-separated missionIDs that must be completed first; "0" makes the mission open from the
    // start.
    [RowRef<MissionData>("missionID", Separator = '_')]
    public string previousMission { get; set; } = "";

    // Gold reward of the first clear (replays pay it × Constant row 3 value1).
    public int gold { get; set; }
    public int energyCost { get; set; } // story energy to enter
    public int exp { get; set; } // experience reward
    public int damage { get; set; } // reference damage: entry check and the chapter's damage curve
    public float stability { get; set; } // reference stability for the entry check
    public int range { get; set; } // reference range for the entry check
    public float reloadTime { get; set; } // reference reload time for the entry check
    public float k3 { get; set; } // exponent of the draw-length term of the bow damage

    [MemberOf<WeaponType>(Separator = '_')]
    public string weaponType { get; set; } = "";
    public int skipGold { get; set; } // unused

    [RowRef<WeaponData>]
    public int RecommandWeapon { get; set; } // weapon ID recommended for the mission

    [TextKey]
    public string missionName { get; set; } = "";

    [TextKey]
    public string missionDescribe { get; set; } = "";

    [TextKey]
    public string missionTarget { get; set; } = ""; // the objective

    // ';'-separated arguments of the objective text; the first one fills its placeholder.
    public string missionNodeTarget { get; set; } = "";

    [TextKey]
    public string missionFailureText { get; set; } = ""; // on failure

    [TextKey]
    public string missionFailureTitle { get; set; } = ""; // the failure reason (empty: none)
    public string background { get; set; } = "";

    [AssetPath(typeof(Sprite), "UI/HunterMain/icon/")]
    public string animal { get; set; } = "";
}
