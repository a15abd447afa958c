/*
 * Draws the player's rank, cups and progress, and the games of a promotion series. RefreshRank
 * first resets the series display to its plain state, then returns early if there is no promotion
 * to show; otherwise DrawSeries fills in the pips for the first entry of the rate list. SeriesPips
 * turns the stored results into colours, and a null colour hides its pip.
 */
using static FrameWork.Menus;

namespace FrameWork;

// The rank, the cups and a promotion series' games.
public sealed partial class PVPmainUI
{
    private const string RankFolder = "UI/Jibie/";

    /// <summary>
    /// All three get the same sprite; ShowPromotionLook shows rank_icon1 during a promotion and
    /// rank_icon2 otherwise.
    /// </summary>
    public Image rank_icon = null!,
        rank_icon1 = null!,
        rank_icon2 = null!;
    public TextLabel cup = null!,
        cup1 = null!,
        rankName = null!;
    public Slider sliderRank = null!;

    /// <summary>The pips of a best of three and of a best of five.</summary>
    public SceneObject Bo3 = null!,
        Bo5 = null!;
    /// <summary>
    /// Stands in for the pips when the rank has no series.
    /// </summary>
    public Image noneBoN = null!;
    public SceneObject JinjiTexiao = null!,
        Jinjibg = null!,
        putongTexiao = null!;

    /// <summary>
    /// Serves both for games still to play and for a series not yet reached.
    /// </summary>
    public Color disableColor = Color.FromBytes(123, 123, 123);
    public Color getedColor = Color.FromBytes(89, 89, 89, 121);
    public Color failColor = Color.FromBytes(202, 49, 49);
    public Color successColor = Color.FromBytes(125, 202, 49);

    private static RankSystem Ranks => RankSystem.Instance;

    /// <summary>The share of the rank's cups that the player holds; full above the top rank's threshold.</summary>
    public static float RankProgress(int cups, RankInfo rank, int topCups) =>
        cups > topCups || rank.maxCup == rank.cup ? 1 : (float)(cups - rank.cup) / (rank.maxCup - rank.cup);

    /// <summary>The colour of each pip of a series: won, lost or still to play; null leaves a pip hidden.</summary>
    public static Color?[] SeriesPips(int count, string results, Color won, Color lost, Color toPlay)
    {
        // Trimming first keeps outer underscores from producing empty entries: "1_0_" becomes "1"
        // and "0", so three pips come out won, lost and to play. An entry other than "1" or "0"
        // gives null, and entries beyond count are ignored.
        var games = results.Trim('_') is "" ? [] : results.Trim('_').Split('_');
        var pips = new Color?[count];
        for (var i = 0; i < count; i++)
            pips[i] =
                i >= games.Length ? toPlay
                : games[i] == "1" ? won
                : games[i] == "0" ? lost
                : null;
        return pips;
    }

    private void RefreshRank()
    {
        var current = Ranks.currentRankInfo;
        foreach (var image in new[] { rank_icon, rank_icon1, rank_icon2 })
            ShowRankIcon(image, current);
        cup.Text = cup1.Text = Profile.cup.ToString(Util.Culture);
        rankName.Text = PlayerInfoUI.RankTitle(current);
        // With 1250 cups in a rank running from 1200 to 1300 the slider stands at 0.5. A rank
        // whose two bounds are equal gives 1, which avoids a division by zero.
        sliderRank.Value = RankProgress(Profile.cup, current, Ranks.GetMaxCupData());
        // Both sets are cleared because DrawSeries fills at most one, and pips from an earlier
        // rank would otherwise stay visible.
        HidePips(Bo5);
        HidePips(Bo3);
        noneBoN.Owner.SetActive(false);
        ShowPromotionLook(false);
        // The list pattern also rejects a null or empty list, so track is the first entry of a
        // list that has one.
        if (!Ranks.CheckisPromotion() || CheckPassSystem.Instance.GetRateList1() is not [var track, ..])
            return;
        DrawSeries(track);
        // The promotion look needs the cups to stand exactly at the threshold; DrawSeries also
        // runs below and above it.
        ShowPromotionLook(Profile.cup == track.cup);
    }

    private void DrawSeries(Data.Rate track)
    {
        var series = Ranks.GetRankInfo(track.rank);
        if (series is null || series.mode == PromotionType.none)
        {
            noneBoN.Owner.SetActive(true);
            // Compares currentRankMaxcup, whereas the pips below go by the current cups.
            noneBoN.Color = Profile.currentRankMaxcup < track.cup ? disableColor : successColor;
            return;
        }
        var pips = series.mode switch
        {
            PromotionType.bo5 => Bo5,
            PromotionType.bo3 => Bo3,
            _ => null,
        };
        if (pips is null)
            return;
        pips.SetActive(true);
        var images = PipsOf(pips);
        // Exactly at the series' cups the stored results are drawn. For a series at 1000, a player
        // with 990 cups sees all pips grey and one with 1010 sees them all green. Both branches
        // yield one colour per image, which the loop's shared index relies on.
        var colours =
            series.cup == Profile.cup
                ? SeriesPips(images.Count, Profile.RankPromotion, successColor, failColor, disableColor)
                : Enumerable
                    .Repeat<Color?>(Profile.cup < series.cup ? disableColor : successColor, images.Count)
                    .ToArray();
        for (var i = 0; i < images.Count; i++)
        {
            images[i].Owner.SetActive(colours[i] is not null);
            if (colours[i] is { } colour)
                images[i].Color = colour;
        }
    }

    private void ShowPromotionLook(bool inPromotion)
    {
        JinjiTexiao.SetActive(inPromotion);
        Jinjibg.SetActive(inPromotion);
        rank_icon1.Owner.SetActive(inPromotion);
        putongTexiao.SetActive(!inPromotion);
        rank_icon2.Owner.SetActive(!inPromotion);
    }

    private static void HidePips(SceneObject pips)
    {
        foreach (var pip in PipsOf(pips))
            pip.Owner.SetActive(false);
    }

    /// <summary>
    /// Takes direct children that carry an Image, in child order; that order decides which game
    /// each pip stands for.
    /// </summary>
    private static List<Image> PipsOf(SceneObject pips)
    {
        var images = new List<Image>();
        foreach (var child in pips.Transform.Children)
            if (child.Owner.Get<Image>() is { } image)
                images.Add(image);
        return images;
    }

    private static void ShowRankIcon(Image image, RankInfo rank)
    {
        // An empty name or a failed load keeps the sprite already shown.
        if (rank.icon != "" && LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>(RankFolder + rank.icon) is { } sprite)
            image.Sprite = sprite;
    }
}
