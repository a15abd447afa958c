namespace FrameWork.Data;

/// <summary>A diamond reward for collecting stars in a chapter.</summary>
public sealed class MissionStarData : SqlData
{
    public int Chapter { get; set; }
    public int Oreder { get; set; } // slot of the reward on the screen
    public int Unlock { get; set; } // stars of the chapter needed to claim it
    public string Rewardtype { get; set; } = ""; // unused
    public int RewardNum { get; set; }
}
