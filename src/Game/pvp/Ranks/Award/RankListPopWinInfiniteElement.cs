using InfiniteList;

namespace FrameWork;

/// <summary>One reward tier in the rank rewards pop-up: a medal or the range of places, and up to three rewards.</summary>
public sealed class RankListPopWinInfiniteElement : InfiniteListElement
{
    public const string MedalFolder = "UI/Rank/";

    private static readonly string[] Medals = ["YI_icon", "ER_icon", "SAN_icon"];

    public Image PopWin_RankScoreImage = null!;
    public TextLabel PopWin_RankScoreTxet = null!;
    public List<SeasonEndRankAward> awardList = [];

    [RuntimeOnly]
    public RankListRewardMode? reward;

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data)
    {
        if (data is not RankAwardCellInfiniteData { reward: { } tier })
            return;
        reward = tier;
        ShowPlace(reward);
        var pairs = reward.Rewards();
        for (var k = 0; k < awardList.Count; k++)
        {
            var widget = awardList[k];
            if (k >= pairs.Count)
            {
                widget.Owner.SetActive(false);
                continue;
            }
            widget.Owner.SetActive(true);
            widget.Refresh(Util.ToEnum<CheakPassRewardType>(pairs[k].Reward), pairs[k].Num);
        }
    }

    // A medal for the first three places; a range, or any other single place, as text, since no medal is drawn for it.
    private void ShowPlace(RankListRewardMode tier)
    {
        var place = tier.rankType == "1" && int.TryParse(tier.rank, out var one) ? one : 0;
        var medal = place is >= 1 and <= 3;
        PopWin_RankScoreImage.Owner.SetActive(medal);
        PopWin_RankScoreTxet.Owner.SetActive(!medal);
        if (medal)
            Util.LoadSprite(PopWin_RankScoreImage, MedalFolder + Medals[place - 1]);
        else
            PopWin_RankScoreTxet.Text = tier.Range() is var (from, to) ? $"{from}-{to}" : tier.rank;
    }
}
