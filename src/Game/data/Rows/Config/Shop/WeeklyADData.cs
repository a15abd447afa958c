namespace FrameWork.Data;

/// <summary>A reward tier of the weekly advertisement counter.</summary>
public sealed class WeeklyADData : SqlData
{
    public string icon { get; set; } = ""; // unused
    public int ADs { get; set; } // advertisements watched in the week to reach the tier
    public int gold { get; set; }
    public int diamond { get; set; }
    public int pvpGold { get; set; } // arena gold of the tier
    public int type { get; set; } // tier set (1 or 2)
}
