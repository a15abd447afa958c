using InfiniteList;

namespace FrameWork;

/// <summary>
/// An entry of the hourly or weekly rank list: a medal or its place, the rank's badge, the portrait, the name, the
/// score and what the place pays. An entry that has scored nothing shows "-" and no rewards.
/// </summary>
public class PVPRankingCellInfiniteElement : InfiniteListElement
{
    private static readonly string[] Medals = ["YI_icon", "ER_icon", "SAN_icon"];
    private const string MedalFolder = "UI/Rank/";

    public Image UI_RankScoreImage = null!;
    public TextLabel UI_RankScoreText = null!;
    public Image UI_RankImage = null!,
        UI_HeadImage = null!;
    public TextLabel UI_Name = null!,
        UI_ScoreText = null!;
    public List<RankAward> awardList = [];

    [RuntimeOnly]
    public InfiniteListScrollRect? list;

    [RuntimeOnly]
    public PVPRankingCellInfiniteListData? data;

    [RuntimeOnly]
    public RankListPlayerInfo? playerInfo;

    private static Dictionary<string, Sprite> SpriteCache => Runtime.Get<Kept>().Sprites;

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data)
    {
        base.OnUpdateData(scrollRect, data);
        list = scrollRect;
        if (data is PVPRankingCellInfiniteListData cell)
        {
            this.data = cell;
            if (cell.args.ElementAtOrDefault(0) is RankListPlayerInfo info)
                playerInfo = info;
        }
        if (playerInfo is not null)
            RefreshUI();
    }

    public override void OnClearData()
    {
        base.OnClearData();
        list = null;
        data = null;
    }

    /// <summary>The pinned line of the player, outside the list.</summary>
    public void Show(RankListPlayerInfo info)
    {
        playerInfo = info;
        RefreshUI();
    }

    public virtual void RefreshUI()
    {
        if (playerInfo is not { } entry)
            return;
        var scored = entry.score != 0;
        UI_RankScoreImage.Owner.SetActive(entry.index < 4 && scored);
        UI_RankScoreText.Owner.SetActive(entry.index >= 4 || !scored);
        UI_RankScoreText.Text = scored ? entry.index.ToString(Util.Culture) : "-";
        ShowPictures(entry);
        ShowRewards(entry, entry.score >= 1);
    }

    /// <summary>Empties the pictures that every ranking cell shares.</summary>
    public static void ClearSpriteCache() => SpriteCache.Clear();

    protected void ShowPictures(RankListPlayerInfo entry)
    {
        if (entry.index is >= 1 and <= 3)
            LoadSprite(MedalFolder + Medals[entry.index - 1], UI_RankScoreImage);
        LoadSprite(RewardPictures.Portrait(entry.head), UI_HeadImage);
        if (entry.rankInfo is { } rank)
            LoadSprite(RewardPictures.Portrait(rank.icon), UI_RankImage);
        UI_Name.ShowWritten(entry.name);
        UI_ScoreText.Text = entry.score.ToString(Util.Culture);
    }

    protected void ShowRewards(RankListPlayerInfo entry, bool shown)
    {
        var pairs = entry.rewardInfo.rewardDir;
        var count = shown ? Math.Min(pairs.Count, awardList.Count) : 0;
        for (var j = 0; j < awardList.Count; j++)
        {
            var slot = awardList[j];
            slot.Owner.SetActive(j < count);
            if (j < count)
                slot.Refresh(pairs[j].Type, pairs[j].Num);
        }
    }

    /// <summary>A picture from the cells' shared cache, loaded through the live loader the first time.</summary>
    protected static void LoadSprite(string path, Image image)
    {
        if (!SpriteCache.TryGetValue(path, out var sprite))
        {
            sprite = LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>(path);
            if (sprite is null)
                return;
            SpriteCache.TryAdd(path, sprite);
        }
        if (image.Exists())
        {
            image.Sprite = sprite;
            image.Owner.SetActive(true);
        }
    }

    // What this type keeps for its game.
    private sealed class Kept
    {
        public readonly Dictionary<string, Sprite> Sprites = [];
    }
}
