namespace FrameWork.Data;

/// <summary>A run of the co-op milestone event.</summary>
public sealed class MagickaMilepostTimeData : SqlData
{
    public DateTime starTime { get; set; }
    public DateTime endTime { get; set; }
    public int cycle { get; set; } // length of one period in days

    // The milestone set of the event (MagickaMilepostRewardData.type).
    [RowRef<MagickaMilepostRewardData>("type")]
    public int reward { get; set; }
}
