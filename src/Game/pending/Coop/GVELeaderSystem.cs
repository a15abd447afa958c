namespace FrameWork;

public class GVELeaderSystem : Singleton<GVELeaderSystem>
{
    public int rank;

    // Nothing until co-op seasons end; the shop's pictures set one by hand.
    public GVELeaderRewardObj seasonReward = new();

    public GVELeaderRewardObj GetSelfRewardOnSeasonEnd() => seasonReward;
}
