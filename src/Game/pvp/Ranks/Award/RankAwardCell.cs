using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A row of a season's leaderboard (place, rank, portrait, name, cups and rewards) or of its reward table (a place
/// band and its rewards). As a list's cell it shares one cache of pictures; as the player's own pinned row it loads
/// its own.
/// </summary>
public class RankAwardCell : Component, IListRow
{
    private static readonly string[] Medals = ["YI_icon", "ER_icon", "SAN_icon"];
    private const string MedalFolder = "UI/Rank/";

    public SceneObject UiParent = null!;
    public Image UI_RankScoreImage = null!;
    public TextLabel UI_RankScoreTxet = null!;
    public Image UI_RankImage = null!,
        UI_HeadImage = null!;
    public TextLabel UI_Name = null!,
        UI_RankText = null!,
        UI_CupText = null!;
    public RankAward UI_RankAward1 = null!,
        UI_RankAward2 = null!,
        UI_RankAward3 = null!;

    public SceneObject PopWinParent = null!;
    public Image PopWin_RankScoreImage = null!;
    public TextLabel PopWin_RankScoreTxet = null!;
    public RankAward PopWin_RankAward1 = null!,
        PopWin_RankAward2 = null!,
        PopWin_RankAward3 = null!;

    [RuntimeOnly]
    public LeaderInfo? leaderInfo;

    [RuntimeOnly]
    public bool isself;

    [RuntimeOnly]
    public RankListData? Popdata;

    /// <summary>The pinned row: its pictures are its own, and its rewards always the player's.</summary>
    public void Refresh(object?[] args) => Show(args, listCell: false);

    /// <summary>Fills the row from a record's arguments.</summary>
    private void Show(object?[] args, bool listCell)
    {
        if (args.Length == 0)
            return;
        switch (args.ElementAtOrDefault(1))
        {
            case LeaderInfo entry:
                leaderInfo = entry;
                TakeOwnLine(entry, listCell);
                if (args[0] is true)
                {
                    if (args.Length > 2 && args[2] is bool own)
                        isself = own;
                    InitUI(entry, listCell);
                }
                else
                {
                    if (args.Length > 2 && args[2] is RankListData row)
                        Popdata = row;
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
            case GVELeaderInfo coop when args[0] is false && args.ElementAtOrDefault(2) is MagickaRankRewardData band:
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
        UiParent.SetActive(true);
        PopWinParent.SetActive(false);
        ShowPlace(UI_RankScoreImage, UI_RankScoreTxet, entry.index, (entry.index + 1).ToString(Util.Culture), listCell);
        var current = SeasonSystem.Instance.currentSeasonInfo?.id ?? 0;
        var reward =
            isself && (!listCell || entry.seasonid == current)
                ? LeaderSystem.Instance.GetSelfReward()
                : LeaderSystem.Instance.GetLeaderRewardObj(entry.seasonid, entry.index + 1);
        LoadSprite(RewardPictures.Portrait(entry.head), UI_HeadImage, listCell);
        if (entry.rankInfo is { } rank)
        {
            LoadSprite(RewardPictures.Portrait(rank.icon), UI_RankImage, listCell);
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
        UiParent.SetActive(false);
        PopWinParent.SetActive(true);
        ShowPlace(PopWin_RankScoreImage, PopWin_RankScoreTxet, index, Text(band), listCell);
        if (reward1 == "0" && headFrame != 0)
            PopWin_RankAward1.Refresh(CheakPassRewardType.headFrame, headFrame, 0);
        else
            PopWin_RankAward1.Refresh(Util.ToEnum<CheakPassRewardType>(reward1), num1, 0);
        PopWin_RankAward2.Refresh(Util.ToEnum<CheakPassRewardType>(reward2), num2, 0);
        PopWin_RankAward3.Refresh(Util.ToEnum<CheakPassRewardType>(reward3), num3, 0);
        HideEmpty(PopWin_RankAward1, PopWin_RankAward2, PopWin_RankAward3);
    }

    // A slot with nothing to show takes no room, so that a row's rewards stand together at its end.
    private static void HideEmpty(params ReadOnlySpan<RankAward> slots)
    {
        foreach (var slot in slots)
            slot.Owner.SetActive(slot.getType != CheakPassRewardType.none);
    }

    // A medal for the first three places, the place as text for the rest.
    private void ShowPlace(Image medal, TextLabel place, int index, string text, bool listCell)
    {
        medal.Owner.SetActive(index < 3);
        place.Owner.SetActive(index > 2);
        place.Text = text;
        if (index is >= 0 and < 3)
            LoadSprite(MedalFolder + Medals[index], medal, listCell);
    }

    /// <summary>Fills the row as a list's cell, whose pictures come from the rows' shared cache.</summary>
    public void ShowInList(object?[] args) => Show(args, listCell: true);

    private static void LoadSprite(string path, Image image, bool cached)
    {
        if (cached)
            RankAwardCellInfiniteElement.LoadSprite(path, image);
        else
            RewardPictures.Show(image, path);
    }
}
