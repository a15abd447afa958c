namespace FrameWork.Data;

/// <summary>A holiday task. Rows 1, 2, 3, 6, 7 and 8 are read by id.</summary>
public sealed class ActivityTaskData : SqlData
{
    public string name { get; set; } = ""; // unused
    public int activity { get; set; } // holiday activity id
    public int type { get; set; } // unused
    public int order { get; set; } // unused

    [TextKey]
    public string describe { get; set; } = ""; // the task's text
    public int describeNum { get; set; } // argument of the task's text
    public int info { get; set; } // task kind (1, 2, 3 and 5 are handled)
    public int infoNum { get; set; } // target count
    public string reward { get; set; } = ""; // unused
    public int rewardNum { get; set; } // holiday currency granted

    public static ActivityTaskData[]? DefineDefault() => null;
}
