namespace FrameWork;

/// <summary>A leaderboard or reward-table row in a recycled list; the rows share one cache of pictures.</summary>
public sealed class RankAwardCellInfiniteElement : CachedRowElement<RankAwardCell>
{
    /// <summary>A picture of the rows' cache, loaded once an opening, and shown.</summary>
    public static void LoadSprite(string path, Image image)
    {
        if (ShowCached(path, image))
            image.Owner.SetActive(true);
    }
}
