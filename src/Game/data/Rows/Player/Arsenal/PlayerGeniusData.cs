namespace FrameWork.Data;

/// <summary>A story talent that the player has taken.</summary>
public sealed class PlayerGeniusData : SqlData
{
    [MemberOf<TalentName>]
    [Key]
    public int skillID { get; set; } // the talent, a TalentName number

    [Held]
    public int num { get; set; } // the talent's unlock chapter at the time it was taken

    public static PlayerGeniusData[]? DefineDefault() => null;
}
