using FrameWork.Data;
using InfiniteList;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A row of the co-op leaderboard or of its reward table. Its data picks the face: true first for a leaderboard line
/// (a <see cref="GVELeaderInfo"/>, then whether it is the player's own), false for a reward row (the band's entry and
/// its reward row). The player's own line always shows the player's name and head as they are now.
/// </summary>
public class GVERankAwardCell : Component, IListRow
{
    private static readonly string[] Medals = ["YI_icon", "ER_icon", "SAN_icon"];
    private const string MedalFolder = "UI/Rank/";

    public SceneObject UiParent = null!,
        PopWinParent = null!;
    public Image UI_RankScoreImage = null!;
    public TextLabel UI_RankScoreTxet = null!;
    public Image UI_HeadImage = null!;
    public TextLabel UI_Name = null!,
        UI_CupText = null!;
    public RankAward UI_RankAward1 = null!,
        UI_RankAward2 = null!,
        UI_RankAward3 = null!;
    public Image PopWin_RankScoreImage = null!;
    public TextLabel PopWin_RankScoreTxet = null!;
    public RankAward PopWin_RankAward1 = null!,
        PopWin_RankAward2 = null!,
        PopWin_RankAward3 = null!;

    [RuntimeOnly]
    public GVELeaderInfo? leaderInfo;

    [RuntimeOnly]
    public bool isself;

    [RuntimeOnly]
    public object? Popdata;

    /// <summary>Fills the fixed row of the player's own place.</summary>
    public void Refresh(object?[] args) => Fill(args, cached: false);

    /// <summary>Fills the row as a list's cell, whose pictures come from the rows' shared cache.</summary>
    public void ShowInList(object?[] args) => Fill(args, cached: true);

    protected void Fill(object?[] args, bool cached)
    {
        if (args.Length == 0 || args.ElementAtOrDefault(1) is not GVELeaderInfo entry)
            return;
        leaderInfo = entry;
        var self = GVELeaderSystem.Instance.selfInfo;
        if (self.index == entry.index + 1)
            (entry.name, entry.head) = (self.name, self.head);
        if (args[0] is true)
        {
            if (args.Length == 3 && args[2] is bool own)
                isself = own;
            InitUI(entry, cached);
        }
        else
        {
            if (args.Length > 2)
                Popdata = args[2];
            InitPopWin(entry, cached);
        }
    }

    private void InitUI(GVELeaderInfo entry, bool cached)
    {
        if (isself)
            entry.index -= 1;
        UiParent.SetActive(true);
        PopWinParent.SetActive(false);
        ShowPlace(UI_RankScoreImage, UI_RankScoreTxet, entry.index, (entry.index + 1).ToString(Util.Culture), cached);
        var leaders = GVELeaderSystem.Instance;
        var reward = isself ? leaders.GetSelfReward() : leaders.GetGVELeaderRewardObj(entry.index + 1);
        if (entry.head.Length > 0)
            Load(RewardPictures.Portrait(entry.head), UI_HeadImage, cached);
        UI_CupText.Text = entry.cup.ToString(Util.Culture);
        UI_Name.ShowWritten(entry.name);
        Show(UI_RankAward1, reward?.reward1, reward?.num1);
        Show(UI_RankAward2, reward?.reward2, reward?.num2);
        Show(UI_RankAward3, reward?.reward3, reward?.num3);
        GameDebug.Log(entry.index);
    }

    private void InitPopWin(GVELeaderInfo entry, bool cached)
    {
        UiParent.SetActive(false);
        PopWinParent.SetActive(true);
        ShowPlace(PopWin_RankScoreImage, PopWin_RankScoreTxet, entry.index, Text(entry.index_array), cached);
        var (r1, n1, r2, n2, r3, n3) = Popdata switch
        {
            MagickaRankRewardData row => (row.reward1, row.num1, row.reward2, row.num2, row.reward3, row.num3),
            RankListData row => (row.reward1, row.num1, row.reward2, row.num2, row.reward3, row.num3),
            _ => ("", 0, "", 0, "", 0),
        };
        Show(PopWin_RankAward1, Util.ToEnum<CheakPassRewardType>(r1), n1);
        Show(PopWin_RankAward2, Util.ToEnum<CheakPassRewardType>(r2), n2);
        Show(PopWin_RankAward3, Util.ToEnum<CheakPassRewardType>(r3), n3);
    }

    // A reward slot with nothing in it takes no room, so that a row's rewards stand together.
    private static void Show(RankAward slot, CheakPassRewardType? kind, int? num)
    {
        var type = kind ?? CheakPassRewardType.none;
        slot.Refresh(type, num ?? 0, 0);
        slot.Owner.SetActive(type != CheakPassRewardType.none);
    }

    private void ShowPlace(Image medal, TextLabel place, int index, string text, bool cached)
    {
        medal.Owner.SetActive(index is >= 0 and < 3);
        place.Owner.SetActive(index > 2);
        place.Text = text;
        if (index is >= 0 and < 3)
            Load(MedalFolder + Medals[index], medal, cached);
    }

    private static void Load(string path, Image image, bool cached)
    {
        if (cached)
            GVERankAwardCellInfiniteElement.LoadSprite(path, image);
        else
            RewardPictures.Show(image, path);
    }
}

/// <summary>A co-op leaderboard or reward row in a recycled list; the rows share one cache of pictures.</summary>
public sealed class GVERankAwardCellInfiniteElement : CachedRowElement<GVERankAwardCell>
{
    /// <summary>A picture from the rows' cache, loaded the first time that a row asks for it.</summary>
    public static void LoadSprite(string path, Image image) => ShowCached(path, image);
}
