namespace FrameWork.Data;

/// <summary>A daily task of the battle pass.</summary>
public sealed class CheckPassMissionData : SqlData
{
    public int day { get; set; } // day index of the pass

    // Text key of the task's text ('|'-separated keys for the combined kinds).
    public string describe { get; set; } = "";
    public string describeNum { get; set; } = ""; // unused

    // Task kind: "AnyChapterTask", "PVPTask", "GVETask" or "CompleteAllTask".
    public string info { get; set; } = "";

    // Target count, or '|'-separated counts for the combined kinds.
    public string infoNum { get; set; } = "";
    public string reward { get; set; } = ""; // reward kinds, '|'- or '_'-separated
    public string rewardNum { get; set; } = ""; // amounts, separated like reward
    public int missionMode { get; set; } // task set
}
