namespace FrameWork;

// The week's score chests: each opens once a week, in order, as the score reaches its demand.
public sealed partial class WeekRankListSystem
{
    public WeekRankListChestInfo? GetChestRewardInfo(int index) => rewardChestList.Find(chest => chest.Order == index);

    public bool CheckCanGetChestReward()
    {
        var opened = Player.player.PVPWeekRankListOpenChestIndex;
        return rewardChestList.Exists(chest => chest.Order > opened && chest.ScoreDemand <= playerInfo.score);
    }

    /// <summary>Opens every chest that the score has earned, one pop-up each, then calls back once.</summary>
    public bool CheckCanGetChestReward(Action? callback)
    {
        var opened = Player.player.PVPWeekRankListOpenChestIndex;
        foreach (var chest in rewardChestList)
        {
            if (chest.Order <= opened)
                continue;
            if (chest.ScoreDemand > playerInfo.score)
                break;
            GetChestReward(chest, callback);
            return true;
        }
        callback?.Invoke();
        return false;
    }

    /// <summary>Grants a chest in the same save that marks it opened, then looks for the next.</summary>
    public void GetChestReward(WeekRankListChestInfo chest, Action? callback)
    {
        var rewards = ChallengeActivityRewardInfo.Expand(RankListRewardLimits.Bounded(chest.Slots()));
        ChallengeActivityRewardInfo.Grant(
            rewards,
            "ActivityTask113",
            () => Player.player.SetPVPWeekRankListOpenChestIndex(chest.Order)
        );
        CheckCanGetChestReward(callback);
    }
}
