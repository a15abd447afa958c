namespace FrameWork;

/// <summary>What a co-op season pays a place of its leaderboard: up to three rewards and their amounts.</summary>
public sealed class GVELeaderRewardObj
{
    public CheakPassRewardType reward1,
        reward2,
        reward3;
    public int num1,
        num2,
        num3;
}
