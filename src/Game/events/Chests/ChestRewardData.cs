namespace FrameWork;

/// <summary>One reward a chest may give, or gave: its kind key, its amount (or weapon id) and its weight in a draw.</summary>
public sealed class ChestRewardData(string rewardType, int rewardNum, int percent)
{
    public string rewardType = rewardType;
    public int rewardNum = rewardNum;
    public int percent = percent;
}
