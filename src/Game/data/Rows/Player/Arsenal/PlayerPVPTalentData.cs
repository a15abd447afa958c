namespace FrameWork.Data;

/// <summary>The level of an arena talent.</summary>
public sealed class PlayerPVPTalentData : SqlData
{
    [Key]
    public int talentID { get; set; } // the PVP talent's config row ID

    [Held]
    public int level { get; set; }

    public static PlayerPVPTalentData[]? DefineDefault() => null;
}
