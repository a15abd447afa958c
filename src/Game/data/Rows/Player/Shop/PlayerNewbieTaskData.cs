namespace FrameWork.Data;

/// <summary>The progress of a task of the seven-day event.</summary>
public sealed class PlayerNewbieTaskData : SqlData
{
    public int taskID { get; set; } // the task's config row ID
    public bool unlocked { get; set; } // the task is open
    public bool receiveReward { get; set; }
    public bool completed { get; set; } // the task is done
    public int param1 { get; set; } // progress counter

    public static PlayerNewbieTaskData[]? DefineDefault() => null;
}
