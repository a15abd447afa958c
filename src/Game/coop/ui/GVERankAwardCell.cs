using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// A row of the co-op leaderboard or of its reward table, as its <see cref="PlaceRow"/> says: a line of the board (a
/// <see cref="GVELeaderInfo"/>, and whether it is the player's own) or a band (the band's entry and its reward row).
/// The player's own line always shows the player's name and head as they are now.
/// </summary>
public class GVERankAwardCell : PlaceRowCell
{
    [RuntimeOnly]
    public GVELeaderInfo? leaderInfo;

    [RuntimeOnly]
    public object? Popdata;

    protected override void Fill(PlaceRow row, bool cached)
    {
        if (row.Entry is not GVELeaderInfo entry)
            return;
        leaderInfo = entry;
        var self = GVELeaderSystem.Instance.selfInfo;
        if (self.index == entry.index + 1)
            (entry.name, entry.head) = (self.name, self.head);
        if (row.OnBoard)
        {
            if (row.Own is { } own)
                isself = own;
            InitUI(entry, cached);
        }
        else
        {
            if (row.Rewards is { } rewards)
                Popdata = rewards;
            InitPopWin(entry, cached);
        }
    }

    protected override void ShowCached(string path, Image image) =>
        GVERankAwardCellInfiniteElement.LoadSprite(path, image);

    private void InitUI(GVELeaderInfo entry, bool cached)
    {
        if (isself)
            entry.index -= 1;
        ShowFace(leaderboard: true);
        ShowBoardPlace(entry.index, cached);
        var leaders = GVELeaderSystem.Instance;
        var reward = isself ? leaders.GetSelfReward() : leaders.GetGVELeaderRewardObj(entry.index + 1);
        if (entry.head.Length > 0)
            Load(RewardPictures.Portrait(entry.head), UI_HeadImage, cached);
        UI_CupText.Text = entry.cup.ToString(Util.Culture);
        UI_Name.ShowWritten(entry.name);
        Show(UI_RankAward1, reward?.reward1, reward?.num1);
        Show(UI_RankAward2, reward?.reward2, reward?.num2);
        Show(UI_RankAward3, reward?.reward3, reward?.num3);
        HideEmpty(UI_RankAward1, UI_RankAward2, UI_RankAward3);
        GameDebug.Log(entry.index);
    }

    private void InitPopWin(GVELeaderInfo entry, bool cached)
    {
        ShowFace(leaderboard: false);
        ShowBandPlace(entry.index, entry.index_array, cached);
        var (r1, n1, r2, n2, r3, n3) = Popdata switch
        {
            MagickaRankRewardData row => (row.reward1, row.num1, row.reward2, row.num2, row.reward3, row.num3),
            RankListData row => (row.reward1, row.num1, row.reward2, row.num2, row.reward3, row.num3),
            _ => ("", 0, "", 0, "", 0),
        };
        PopWin_RankAward1.Refresh(Util.ToEnum<CheakPassRewardType>(r1), n1, 0);
        PopWin_RankAward2.Refresh(Util.ToEnum<CheakPassRewardType>(r2), n2, 0);
        PopWin_RankAward3.Refresh(Util.ToEnum<CheakPassRewardType>(r3), n3, 0);
        HideEmpty(PopWin_RankAward1, PopWin_RankAward2, PopWin_RankAward3);
    }

    private static void Show(RankAward slot, CheakPassRewardType? kind, int? num) =>
        slot.Refresh(kind ?? CheakPassRewardType.none, num ?? 0, 0);
}

/// <summary>A co-op leaderboard or reward row in a recycled list; the rows share one cache of pictures.</summary>
public sealed class GVERankAwardCellInfiniteElement : CachedRowElement<GVERankAwardCell>
{
    /// <summary>A picture from the rows' cache, loaded the first time that a row asks for it.</summary>
    public static void LoadSprite(string path, Image image) => ShowCached(path, image);
}
