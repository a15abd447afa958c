using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// A row of a leaderboard (place, portrait, name, score and rewards) or of its reward table (a place band and its
/// rewards). Each board's row fills the faces from its own entries; this holds the layout they share, the medals of
/// the first three places and where the pictures come from: as a list's cell, the rows' shared cache; as the
/// player's own pinned row, its own loads.
/// </summary>
public abstract class PlaceRowCell : Component, IListRow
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
    public bool isself;

    /// <summary>The pinned row of the player's own place: its pictures are its own.</summary>
    public void Refresh(PlaceRow row) => Fill(row, cached: false);

    /// <summary>Fills the row as a list's cell, whose pictures come from the rows' shared cache.</summary>
    public void ShowInList(PlaceRow row) => Fill(row, cached: true);

    /// <summary>Fills the row as a leaderboard's line or as a band of its reward table.</summary>
    protected abstract void Fill(PlaceRow row, bool cached);

    /// <summary>Puts a picture from the rows' shared cache on the image.</summary>
    protected abstract void ShowCached(string path, Image image);

    /// <summary>Whether the medal's frame shows for a place counted from 0 (a medal is loaded for the first three only).</summary>
    protected virtual bool ShowsMedal(int index) => index is >= 0 and < 3;

    /// <summary>Shows the leaderboard's face or the reward table's.</summary>
    protected void ShowFace(bool leaderboard)
    {
        UiParent.SetActive(leaderboard);
        PopWinParent.SetActive(!leaderboard);
    }

    /// <summary>The leaderboard face's place, counted from 0, as a medal or as its number.</summary>
    protected void ShowBoardPlace(int index, bool cached) =>
        ShowPlace(UI_RankScoreImage, UI_RankScoreTxet, index, (index + 1).ToString(Util.Culture), cached);

    /// <summary>The reward table's band, as a medal for the first three places or as the band's text.</summary>
    protected void ShowBandPlace(int index, string band, bool cached) =>
        ShowPlace(PopWin_RankScoreImage, PopWin_RankScoreTxet, index, Menus.Text(band), cached);

    // A medal for the first three places, the place as text for the rest.
    private void ShowPlace(Image medal, TextLabel place, int index, string text, bool cached)
    {
        medal.Owner.SetActive(ShowsMedal(index));
        place.Owner.SetActive(index > 2);
        place.Text = text;
        if (index is >= 0 and < 3)
            Load(MedalFolder + Medals[index], medal, cached);
    }

    /// <summary>A picture, from the rows' shared cache or loaded for this row alone.</summary>
    protected void Load(string path, Image image, bool cached)
    {
        if (cached)
            ShowCached(path, image);
        else
            RewardPictures.Show(image, path);
    }

    /// <summary>A slot with nothing to show takes no room, so that a row's rewards stand together at its end.</summary>
    protected static void HideEmpty(params ReadOnlySpan<RankAward> slots)
    {
        foreach (var slot in slots)
            slot.Owner.SetActive(slot.getType != CheakPassRewardType.none);
    }
}
