namespace FrameWork.Data;

/// <summary>The rewards taken from a co-op milestone.</summary>
public sealed class PlayerGVEActivitydata : SqlData
{
    [Key]
    public int giftID { get; set; } // the milestone (MagickaMilepostRewardData ID)

    [Unbounded]
    public bool cell_one { get; set; } // the milestone's first reward taken

    [Unbounded]
    public bool cell_two { get; set; } // the milestone's second reward taken

    public static PlayerGVEActivitydata[]? DefineDefault() => null;
}
