using static FrameWork.Menus;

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

    /// <summary>The line under the heading: a player who has fought no match had no place, only the cups' estimate.</summary>
    public TextLabel? note;

    protected override string TitleKey => "Leaderboard4";

    protected override void ShowRewards()
    {
        note?.Text = Text(Player.player.PVPNewBattleNum > 0 ? "season.end.note" : "season.end.unplayedNote");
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
