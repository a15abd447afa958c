namespace FrameWork.Data;

/// <summary>The battle pass, one row.</summary>
public sealed class PlayerCheckPassActivity : SqlData
{
    // Start of the current pass period (universal time).
    [Unbounded]
    public DateTime checkPassActivityStartTime { get; set; }

    // End of the current pass period (universal time).
    [Unbounded]
    public DateTime checkPassActivityEndTime { get; set; }

    [Unbounded]
    public DateTime currentDataTime { get; set; } // server time of the day whose tasks are stored

    [PassScore(nameof(checkPassActivityStartTime), nameof(checkPassActivityEndTime))]
    public long CheckPassScore { get; set; }

    [Unbounded]
    public bool IsBuyCheckPassVIP { get; set; } // the premium pass has been bought

    // The premium pass was bought once the stored period had ended: the next period is bought.
    [Unbounded]
    public bool isTrackOwed { get; set; }

    [UpTo<CheckPassRewardData>(nameof(CheckPassRewardData.CheckPassScore))]
    [ReachedBy(nameof(CheckPassScore))]
    public int ordinaryReward { get; set; } // point threshold of the highest basic reward taken

    [UpTo<CheckPassRewardData>(nameof(CheckPassRewardData.CheckPassScore))]
    [ReachedBy(nameof(CheckPassScore))]
    [BoughtWith(nameof(IsBuyCheckPassVIP))]
    public int highReward { get; set; } // point threshold of the highest premium reward taken

    [Unbounded]
    public bool task1 { get; set; } // the day's task 1 to 4 is done

    [Unbounded]
    public bool task2 { get; set; }

    [Unbounded]
    public bool task3 { get; set; }

    [Unbounded]
    public bool task4 { get; set; }

    // The day's four task types joined by the vertical bar, task 1 first.
    [Unbounded]
    public string? taskListStr { get; set; }

    [Unbounded]
    public bool isShowRedOpint { get; set; } // the pass's red dot is to be shown

    public static PlayerCheckPassActivity[] DefineDefault() => [new() { taskListStr = "" }];
}
