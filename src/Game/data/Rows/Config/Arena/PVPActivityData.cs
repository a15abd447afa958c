namespace FrameWork.Data;

/// <summary>An arena activity and its scoring.</summary>
public sealed class PVPActivityData : SqlData
{
    public int type { get; set; } // a PVPActivityEnum
    public string icon { get; set; } = ""; // under UI/PVPActivity/ (with a suffix) and UI/PVPIcon/

    [TextKey]
    public string name { get; set; } = "";

    [TextKey]
    public string describe1 { get; set; } = ""; // the title

    // The rules' title (the rule window shows it above the rules).
    [TextKey]
    public string describe2 { get; set; } = "";

    [TextKey]
    public string describe3 { get; set; } = ""; // the rules

    [TextKey]
    public string describe4 { get; set; } = ""; // the name shown in battle and on the result
    public int nextActivity { get; set; } // unused
    public int basicScore { get; set; } // points per scoring event, multiplied by the current power
    public float powerUp { get; set; } // power added per scoring event (power starts at 1)
    public float powerMax { get; set; }

    // '_'-separated; the first entry is the activity timer in seconds.
    public string extraParameter { get; set; } = "";

    // Three '_'-separated decimals a, b, c: the activity's bonus value is a × b × (c + highest
    // power reached).
    public string powerParameter { get; set; } = "";
    public float max { get; set; } // highest activity score kept
    public DateTime time1Start { get; set; } // unused
    public DateTime time1End { get; set; }
    public DateTime time2Start { get; set; }
    public DateTime time2End { get; set; }
    public DateTime time3Start { get; set; }
    public DateTime time3End { get; set; }
    public DateTime time4Start { get; set; }
    public DateTime time4End { get; set; }
}
