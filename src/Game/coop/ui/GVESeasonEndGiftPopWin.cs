namespace FrameWork;

/// <summary>
/// What the player's place in the ended co-op season earned, with the head frame of the player's arena rank. However
/// it closes, the rewards are paid and the new co-op season stored, in one save.
/// </summary>
public sealed class GVESeasonEndGiftPopWin : SeasonEndGiftWindow
{
    [RuntimeOnly]
    public GVELeaderRewardObj? reward;

    protected override string TitleKey => "DevilWar_UI22";

    protected override void ShowRewards()
    {
        reward = GVELeaderSystem.Instance.GetSelfRewardOnSeasonEnd();
        foreach (var (type, num) in reward.Rewards())
            Cell().Refresh(type, num, 1);
    }

    protected override void Pay(RankInfo rank) => GVELeaderSystem.Instance.PaySeasonEnd(PopEvent, rank.headFrame);
}
