namespace FrameWork.Data;

/// <summary>The state of a governed-region mission. It has no table.</summary>
public sealed class PlayerGovernMissionData : SqlData
{
    public int missionID { get; set; }
    public DateTime lastRefreshTime { get; set; }
    public int playerGovernValue { get; set; }
    public int lastState { get; set; }
}
