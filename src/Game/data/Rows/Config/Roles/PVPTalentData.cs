namespace FrameWork.Data;

/// <summary>A node of a role's arena talent tree.</summary>
public sealed class PVPTalentData : SqlData
{
    [RowRef<PVPRoleData>]
    public int PVPRole { get; set; }
    public int seat { get; set; } // slot of the talent in the tree

    // '_'-separated IDs of the role's talents that come before it; -1 for none.
    [RowRef<PVPTalentData>(Separator = '_')]
    public string pretalent { get; set; } = "";

    [AssetPath(typeof(Sprite), "UI/PVPTalent/")]
    public string icon { get; set; } = "";

    [TextKey]
    public string name { get; set; } = "";

    // The description, formatted with the level row's attributeText.
    [TextKey]
    public string text { get; set; } = "";

    [RowRef<PVPTalentUpData>("TalentUpGroupID")]
    public int TalentUpGroupID { get; set; } // group of PVPTalentUpData rows giving its levels
    public int maxLevel { get; set; }

    // Shown on the talent screen with the background for talents of every kind; the other
    // background otherwise.
    public bool isAll { get; set; }

    // Two '_'-separated decimals x and y: position of the talent's cell on the talent screen.
    public string position { get; set; } = "";
}
