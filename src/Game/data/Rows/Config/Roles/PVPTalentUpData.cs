namespace FrameWork.Data;

/// <summary>One level of a group of arena talents.</summary>
public sealed class PVPTalentUpData : SqlData
{
    public int TalentUpGroupID { get; set; }
    public int level { get; set; }
    public int maxLevel { get; set; } // highest level of the group

    [RowRef<PVPTalentUpData>]
    public int nextLevelID { get; set; } // ID of the next level's row; -1 on the last level

    // TalentType member name of the value the talent changes; "0" for none.
    public string element { get; set; } = "";
    public int cost { get; set; } // price of reaching the level
    public float attribute { get; set; } // value of the talent at the level
    public float attributeText { get; set; } // value shown in the talent's text
}
