namespace FrameWork.Data;

/// <summary>The progress of a daily or weekly rank-list task.</summary>
public sealed class PVPRankListTaskData : SqlData
{
    [Unbounded]
    public int taskID { get; set; } // the task's mission row ID (ChampionShipsMissionData)

    // The task's arguments joined by '_'; the empty text when it has none.
    [Unbounded]
    public string? taskArgs { get; set; }

    [Held]
    public int completeNum { get; set; } // progress count

    [Held]
    public long completeArg { get; set; } // progress value

    [Unbounded]
    public DateTime startTime { get; set; } // start of the task's period

    [Unbounded]
    public DateTime endTime { get; set; } // end of the task's period

    [Unbounded]
    public string? taskEnum { get; set; } // the task kind, the member name of PVPRankListTaskEnum

    [MemberOf<RankListEnum>]
    public int rankListEnum { get; set; } // which list, a RankListEnum number

    public static PVPRankListTaskData[] DefineDefault() => [new()];
}
