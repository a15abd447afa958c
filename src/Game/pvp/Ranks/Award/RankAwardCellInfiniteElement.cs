using InfiniteList;

namespace FrameWork;

/// <summary>A leaderboard or reward-table row in a recycled list; the rows share one cache of pictures.</summary>
public sealed class RankAwardCellInfiniteElement : InfiniteListElement
{
    /// <summary>The row's layout and its filling, on the same node.</summary>
    public RankAwardCell cell = null!;

    [RuntimeOnly]
    public InfiniteListScrollRect? _scrollRect;

    [RuntimeOnly]
    public RankAwardCellInfiniteData? _data;

    private static Dictionary<string, Sprite> spriteDic => Runtime.Get<Kept>().Sprites;

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data)
    {
        base.OnUpdateData(scrollRect, data);
        _scrollRect = scrollRect;
        _data = data as RankAwardCellInfiniteData;
        if (_data is { } record)
            cell.ShowInList(record.args);
    }

    public override void OnClearData()
    {
        base.OnClearData();
        _scrollRect = null;
        _data = null;
    }

    /// <summary>Empties the pictures that the rows share.</summary>
    public static void ClearSpriteDic() => spriteDic.Clear();

    /// <summary>A picture of the rows' cache, loaded once an opening.</summary>
    public static void LoadSprite(string path, Image image)
    {
        if (spriteDic.TryGetValue(path, out var known))
        {
            image.Sprite = known;
            image.Owner.SetActive(true);
            return;
        }
        if (LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>(path) is not { } sprite)
            return;
        image.Sprite = sprite;
        image.Owner.SetActive(true);
        spriteDic.TryAdd(path, sprite);
    }

    // What this type keeps for its game.
    private sealed class Kept
    {
        public readonly Dictionary<string, Sprite> Sprites = [];
    }
}
