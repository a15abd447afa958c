namespace FrameWork.Data;

/// <summary>The progress of a task of the seven-day event.</summary>
public sealed class PlayerNewbieTaskData : SqlData
{
    [Key]
    public int taskID { get; set; } // the task's config row ID

    [Unbounded]
    public bool unlocked { get; set; } // the task is open

    [Unbounded]
    public bool receiveReward { get; set; }

    [Unbounded]
    public bool completed { get; set; } // the task is done

    [Held]
    public int param1 { get; set; } // progress counter

    public static PlayerNewbieTaskData[]? DefineDefault() => null;
}
