namespace FrameWork.Data;

/// <summary>The quality of the n-th main-menu chest that a player earns.</summary>
public sealed class GetPVEChestData : SqlData
{
    public int Type { get; set; } // chest kind (1 story, 2 arena)
    public int Num { get; set; } // position n of the chest
    public int Quality { get; set; } // quality given to it
}
