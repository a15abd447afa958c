namespace FrameWork.Data;

/// <summary>
/// A battle pass period that the save has held and left, with what was earned and bought in it, so that a clock put
/// back into it, or forward again, finds the period as it was left.
/// </summary>
public sealed class PassPeriodData : SqlData
{
    [Unbounded]
    public DateTime startTime { get; set; } // the period's start (universal time)

    [Unbounded]
    public DateTime endTime { get; set; } // its end (universal time)

    [PassScore(nameof(startTime), nameof(endTime))]
    public long score { get; set; }

    [Unbounded]
    public bool bought { get; set; } // the premium pass was bought for it

    [UpTo<CheckPassRewardData>(nameof(CheckPassRewardData.CheckPassScore))]
    [ReachedBy(nameof(score))]
    public int ordinaryReward { get; set; } // point threshold of the highest basic reward taken

    [UpTo<CheckPassRewardData>(nameof(CheckPassRewardData.CheckPassScore))]
    [ReachedBy(nameof(score))]
    [BoughtWith(nameof(bought))]
    public int highReward { get; set; } // point threshold of the highest premium reward taken

    public static PassPeriodData[]? DefineDefault() => null;
}
