using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// A row of a season's leaderboard (place, rank, portrait, name, cups and rewards) or of its reward table (a place
/// band and its rewards). As a list's cell it shares one cache of pictures; as the player's own pinned row it loads
/// its own.
/// </summary>
public class RankAwardCell : PlaceRowCell
{
    public Image UI_RankImage = null!;
    public TextLabel UI_RankText = null!;

    [RuntimeOnly]
    public LeaderInfo? leaderInfo;

    [RuntimeOnly]
    public RankListData? Popdata;

    // The pinned row's rewards are always the player's.
    protected override void Fill(PlaceRow row, bool listCell)
    {
        switch (row.Entry)
        {
            case LeaderInfo entry:
                leaderInfo = entry;
                TakeOwnLine(entry, listCell);
                if (row.OnBoard)
                {
                    if (row.Own is { } own)
                        isself = own;
                    InitUI(entry, listCell);
                }
                else
                {
                    if (row.Rewards is RankListData rewards)
                        Popdata = rewards;
                    InitPopWin(
                        entry.index,
                        entry.index_array,
                        Popdata?.reward1,
                        Popdata?.num1 ?? 0,
                        Popdata?.reward2,
                        Popdata?.num2 ?? 0,
                        Popdata?.reward3,
                        Popdata?.num3 ?? 0,
                        Popdata?.headFrame ?? 0,
                        listCell
                    );
                }
                break;
            case GVELeaderInfo coop when !row.OnBoard && row.Rewards is MagickaRankRewardData band:
                InitPopWin(
                    coop.index,
                    coop.index_array,
                    band.reward1,
                    band.num1,
                    band.reward2,
                    band.num2,
                    band.reward3,
                    band.num3,
                    0,
                    listCell
                );
                break;
        }
    }

    // The player's own line of the running season shows what the game knows now, not what the board last said.
    private static void TakeOwnLine(LeaderInfo entry, bool listCell)
    {
        var self = LeaderSystem.Instance.selfInfo;
        if (self.index != entry.index + 1)
            return;
        if (listCell && entry.seasonid != (SeasonSystem.Instance.currentSeasonInfo?.id ?? 0))
            return;
        (entry.name, entry.rankInfo, entry.head) = (self.name, self.rankInfo, self.head);
        if (listCell)
            entry.cup = self.cup;
    }

    private void InitUI(LeaderInfo entry, bool listCell)
    {
        if (isself)
            entry.index -= 1;
        ShowFace(leaderboard: true);
        ShowBoardPlace(entry.index, listCell);
        var current = SeasonSystem.Instance.currentSeasonInfo?.id ?? 0;
        var reward =
            isself && (!listCell || entry.seasonid == current)
                ? LeaderSystem.Instance.GetSelfReward()
                : LeaderSystem.Instance.GetLeaderRewardObj(entry.seasonid, entry.index + 1);
        Load(RewardPictures.Portrait(entry.head), UI_HeadImage, listCell);
        if (entry.rankInfo is { } rank)
        {
            Load(RewardPictures.Portrait(rank.icon), UI_RankImage, listCell);
            // The tier's name as the arena lobby and the player's card write it, not its step alone.
            UI_RankText.Text = PlayerInfoUI.RankTitle(rank);
        }
        UI_CupText.Text = entry.cup.ToString(Util.Culture);
        UI_Name.ShowWritten(entry.name);
        if (reward is null)
        {
            UI_RankAward1.Refresh(CheakPassRewardType.none, 0, 0);
            UI_RankAward2.Refresh(CheakPassRewardType.none, 0, 0);
            UI_RankAward3.Refresh(CheakPassRewardType.none, 0, 0);
            return;
        }
        if (reward.reward1 == CheakPassRewardType.none && reward.headFrame != 0)
            UI_RankAward1.Refresh(CheakPassRewardType.headFrame, reward.headFrame, 0);
        else
            UI_RankAward1.Refresh(reward.reward1, reward.num1, 0);
        UI_RankAward2.Refresh(reward.reward2, reward.num2, 0);
        UI_RankAward3.Refresh(reward.reward3, reward.num3, 0);
        HideEmpty(UI_RankAward1, UI_RankAward2, UI_RankAward3);
    }

    private void InitPopWin(
        int index,
        string band,
        string? reward1,
        int num1,
        string? reward2,
        int num2,
        string? reward3,
        int num3,
        int headFrame,
        bool listCell
    )
    {
        ShowFace(leaderboard: false);
        ShowBandPlace(index, band, listCell);
        if (reward1 == "0" && headFrame != 0)
            PopWin_RankAward1.Refresh(CheakPassRewardType.headFrame, headFrame, 0);
        else
            PopWin_RankAward1.Refresh(Util.ToEnum<CheakPassRewardType>(reward1), num1, 0);
        PopWin_RankAward2.Refresh(Util.ToEnum<CheakPassRewardType>(reward2), num2, 0);
        PopWin_RankAward3.Refresh(Util.ToEnum<CheakPassRewardType>(reward3), num3, 0);
        HideEmpty(PopWin_RankAward1, PopWin_RankAward2, PopWin_RankAward3);
    }

    // An unplaced row of the player's own (place -1) keeps the medal's empty frame.
    protected override bool ShowsMedal(int index) => index < 3;

    protected override void ShowCached(string path, Image image) =>
        RankAwardCellInfiniteElement.LoadSprite(path, image);
}
