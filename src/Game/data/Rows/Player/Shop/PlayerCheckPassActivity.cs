namespace FrameWork.Data;

/// <summary>The battle pass, one row.</summary>
public sealed class PlayerCheckPassActivity : SqlData
{
    // Start of the current pass period (universal time).
    public DateTime checkPassActivityStartTime { get; set; }

    // End of the current pass period (universal time).
    public DateTime checkPassActivityEndTime { get; set; }
    public DateTime currentDataTime { get; set; } // server time of the day whose tasks are stored
    public long CheckPassScore { get; set; }
    public bool IsBuyCheckPassVIP { get; set; } // the premium pass has been bought

    // The premium pass was bought once the stored period had ended: the next period is bought.
    public bool isTrackOwed { get; set; }
    public int ordinaryReward { get; set; } // point threshold of the highest basic reward taken
    public int highReward { get; set; } // point threshold of the highest premium reward taken
    public bool task1 { get; set; } // the day's task 1 to 4 is done
    public bool task2 { get; set; }
    public bool task3 { get; set; }
    public bool task4 { get; set; }

    // The day's four task types joined by the vertical bar, task 1 first.
    public string? taskListStr { get; set; }
    public bool isShowRedOpint { get; set; } // the pass's red dot is to be shown

    public static PlayerCheckPassActivity[] DefineDefault() => [new() { taskListStr = "" }];
}
