namespace FrameWork.Data;

/// <summary>A reward tier of the battle pass.</summary>
public sealed class CheckPassRewardData : SqlData
{
    public int CheckPassScore { get; set; } // pass score that opens the tier

    // Reward kind of the free track ("gold" and other kinds).
    public string basalReward { get; set; } = "";
    public int basalNum { get; set; }

    [AssetPath(typeof(Sprite), "UI/Jibie/")]
    public string baseIcon { get; set; } = "";
    public string extraReward { get; set; } = ""; // reward kind of the premium track
    public int extraNum { get; set; }

    [AssetPath(typeof(Sprite), "UI/Jibie/")]
    public string extraIcon { get; set; } = ""; // its icon; "0" for none
    public string extra2Reward { get; set; } = ""; // second premium reward kind
    public int extra2Num { get; set; }

    [AssetPath(typeof(Sprite), "UI/Jibie/")]
    public string extra2Icon { get; set; } = "";
    public int rewardType { get; set; }
    public int SpecialReward { get; set; } // 1 marks the set's special reward row
}
