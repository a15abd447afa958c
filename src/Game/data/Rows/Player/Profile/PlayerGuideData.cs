namespace FrameWork.Data;

/// <summary>A tutorial guide's state; a guide without a row is not completed.</summary>
public sealed class PlayerGuideData : SqlData
{
    [Unbounded]
    public int guideID { get; set; }

    [Unbounded]
    public int station { get; set; } // 1 = completed; 0 = not completed

    public static PlayerGuideData[] DefineDefault() => [new() { guideID = 1001 }];
}
