using InfiniteList;

namespace FrameWork;

/// <summary>A row that a recycled list can fill from its data's record.</summary>
public interface IListRow
{
    void ShowInList(PlaceRow row);
}

/// <summary>
/// A leaderboard or reward-table row in a recycled list. The rows of one kind share one cache of pictures, loaded
/// the first time that a row asks for each, and emptied when their window closes.
/// </summary>
public abstract class CachedRowElement<TCell> : InfiniteListElement
    where TCell : Component, IListRow
{
    /// <summary>The row's layout and its filling, on the same node.</summary>
    public TCell cell = null!;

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
        if (_data?.Row is { } row)
            cell.ShowInList(row);
    }

    public override void OnClearData()
    {
        base.OnClearData();
        _scrollRect = null;
        _data = null;
    }

    /// <summary>Empties the pictures that the rows share.</summary>
    public static void ClearSpriteDic() => spriteDic.Clear();

    /// <summary>Puts the cached picture on the image, loading it the first time; false when it cannot load.</summary>
    protected static bool ShowCached(string path, Image image)
    {
        if (!spriteDic.TryGetValue(path, out var sprite))
        {
            if (LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>(path) is not { } loaded)
                return false;
            spriteDic.TryAdd(path, sprite = loaded);
        }
        image.Sprite = sprite;
        return true;
    }

    // What each kind of row keeps for its game.
    private sealed class Kept
    {
        public readonly Dictionary<string, Sprite> Sprites = [];
    }
}
