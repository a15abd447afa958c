namespace FrameWork.Data;

/// <summary>The star rewards taken in a chapter.</summary>
public sealed class PlayerMissionRewardData : SqlData
{
    [Key]
    public int chapterID { get; set; }

    [Unbounded]
    public string? isReceived { get; set; } // the indexes taken, each followed by a comma

    public static PlayerMissionRewardData[]? DefineDefault() => null;
}
