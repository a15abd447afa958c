namespace FrameWork.Data;

/// <summary>
/// What a main-menu chest of one kind and quality holds; each slot is drawn on its own.
/// </summary>
public sealed class PVEChestData : SqlData
{
    public int Type { get; set; } // chest kind (1 story, 2 arena)
    public int Quality { get; set; }

    [AssetPath(typeof(Sprite), "UI/ChestIcon/")]
    public string Icon { get; set; } = "";
    public int Time { get; set; } // opening time of the chest in seconds
    public float RewardProbability1 { get; set; } // chance of reward slot 1 (gold or arena gold)
    public string RewardType1 { get; set; } = ""; // reward kind of slot 1

    // ','-separated entries of slot 1, each two '_'-separated integers: percent, then amount.
    public string RewardNum1 { get; set; } = "";
    public float RewardProbability2 { get; set; } // chance of slot 2 (diamonds)
    public string RewardType2 { get; set; } = ""; // reward kind of slot 2
    public string RewardNum2 { get; set; } = ""; // entries of slot 2
    public float RewardProbability3 { get; set; } // chance of slot 3 (energy)
    public string RewardType3 { get; set; } = ""; // reward kind of slot 3
    public string RewardNum3 { get; set; } = ""; // entries of slot 3
    public float RewardProbability4 { get; set; } // chance of slot 4 (a weapon)
    public string RewardType4 { get; set; } = ""; // reward kind of slot 4

    // ','-separated entries whose first '_' part is the percent; the weapon is drawn by the chest
    // weapon draw.
    public string RewardNum4 { get; set; } = "";
}
