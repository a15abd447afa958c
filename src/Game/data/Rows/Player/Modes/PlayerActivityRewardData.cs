namespace FrameWork.Data;

/// <summary>The rewards taken from a tier of an arena activity.</summary>
public sealed class PlayerActivityRewardData : SqlData
{
    [Unbounded]
    public int type { get; set; } // the activity type of the tier

    [Key]
    public int RewardID { get; set; } // the tier (PVPRewardData ID)

    [Unbounded]
    public bool Reward_1 { get; set; } // first reward taken

    [Unbounded]
    public bool Reward_2 { get; set; } // second reward taken

    public static PlayerActivityRewardData[]? DefineDefault() => null;
}
