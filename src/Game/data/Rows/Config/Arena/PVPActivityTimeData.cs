namespace FrameWork.Data;

/// <summary>The rotation of the four arena activities; only the first row counts.</summary>
public sealed class PVPActivityTimeData : SqlData
{
    public DateTime starTime { get; set; }
    public DateTime endTime { get; set; } // unused
    public int cycle { get; set; } // days per activity

    // Four '_'-separated PVPActivityEnum numbers (PVPActivityFirst 1 to PVPActivityFourth 4).
    public string reward { get; set; } = "";
}
