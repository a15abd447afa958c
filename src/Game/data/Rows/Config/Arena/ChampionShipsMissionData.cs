namespace FrameWork.Data;

/// <summary>A kind of rank-list task, which the server names by id.</summary>
public sealed class ChampionShipsMissionData : SqlData
{
    // Task kind: a PVPRankListTaskEnum member name, which is also the name of the task's class
    // (made by name).
    public string element { get; set; } = "";

    [TextKey]
    public string text { get; set; } = "";

    [TextKey]
    public string tips { get; set; } = ""; // the task's tip
}
