namespace FrameWork.Data;

/// <summary>A milestone of the co-op event, with two rewards.</summary>
public sealed class MagickaMilepostRewardData : SqlData
{
    public int type { get; set; } // the milestone set
    public int num { get; set; }

    // The first reward's currency: "diamond", "pvpGold" or "gold".
    public string reward1 { get; set; } = "";
    public string reward2 { get; set; } = ""; // the second reward's currency, the same names

    // Amount of the first reward (a milestone with both amounts 0 shows no reward).
    public int num1 { get; set; }
    public int num2 { get; set; } // amount of the second reward
    public int condition { get; set; } // souls needed to reach the milestone

    // Souls of the next milestone; equal to condition on the last.
    public int nextCondition { get; set; }
}
