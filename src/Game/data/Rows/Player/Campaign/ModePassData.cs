namespace FrameWork.Data;

/// <summary>How many missions of a play mode were cleared in a chapter.</summary>
public sealed class ModePassData : SqlData
{
    [Key]
    public int chapterID { get; set; }

    [MemberOf<ModeType>]
    [Key]
    public int modeType { get; set; } // the mode, a ModeType number

    [Held]
    public int passTimes { get; set; } // how many of the mode's missions have been cleared

    public static ModePassData[]? DefineDefault() => null;
}
