namespace FrameWork.Data;

/// <summary>A reward tier of an arena activity.</summary>
public sealed class PVPRewardData : SqlData
{
    public int type { get; set; } // a PVPActivityEnum
    public int num { get; set; } // unused
    public string reward1 { get; set; } = ""; // first reward kind
    public int num1 { get; set; }
    public string reward2 { get; set; } = ""; // second reward kind
    public int num2 { get; set; }
    public int condition { get; set; } // activity score that opens the tier
    public int nextCondition { get; set; } // score of the next tier
}
