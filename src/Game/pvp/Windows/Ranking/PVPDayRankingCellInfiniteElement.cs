namespace FrameWork;

/// <summary>An entry of the daily rank list: its place and rewards show whatever it has scored.</summary>
public sealed class PVPDayRankingCellInfiniteElement : PVPRankingCellInfiniteElement
{
    public override void RefreshUI()
    {
        if (playerInfo is not { } entry)
            return;
        UI_RankScoreImage.Owner.SetActive(entry.index < 4);
        UI_RankScoreText.Owner.SetActive(entry.index > 3);
        UI_RankScoreText.Text = entry.index.ToString(Util.Culture);
        ShowPictures(entry);
        ShowRewards(entry, true);
    }
}
