namespace FrameWork;

/// <summary>
/// What the player's place in the ended season earned. However it closes, the rewards are paid and the next season
/// begins, in one save: a game that stops before has paid nothing and shows this again, one that stops after pays
/// nothing twice.
/// </summary>
public sealed class SeasonEndGiftPopWin : SeasonEndGiftWindow
{
    [RuntimeOnly]
    public LeaderRewardObj? reward;

    protected override string TitleKey => "Leaderboard4";

    protected override void ShowRewards()
    {
        reward = LeaderSystem.Instance.GetSelfRewardOnSeasonEnd();
        foreach (var (type, num) in reward.Rewards())
            Cell().Refresh(type, num, 1);
        if (reward.headFrame != 0)
            Cell().Refresh(CheakPassRewardType.headFrame, reward.headFrame, 1);
    }

    protected override void Pay(RankInfo rank)
    {
        var data = GameData.Instance;
        var beginNext = !data.ceshijiangli;
        LeaderSystem.Instance.PaySeasonEnd(PopEvent, beginNext);
        if (!beginNext)
        {
            SeasonSystem.Instance.IsCurrentSeasonOpen = true;
            data.ceshijiangli = false;
        }
    }

    protected override void AfterPaid(RankInfo rank) =>
        PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.NewSeasonRankPopWin, rank);
}
