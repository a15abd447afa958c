namespace FrameWork.Commercialization;

/// <summary>One reward: a good, and how much of it.</summary>
public class PurchaseItemInfo(IGoodObject item, long count)
{
    public IGoodObject item { get; set; } = item;
    public virtual long count { get; set; } = count;
}

/// <summary>A reward that doubles with each chapter unlocked, so it is worked out anew at every read.</summary>
public sealed class GoldPurchaseItemInfo(IGoodObject item, long count) : PurchaseItemInfo(item, count)
{
    private const int increase = 2;

    /// <summary>The amount in the first chapter.</summary>
    public long _count => base.count;

    public override long count =>
        (long)(_count * Math.Pow(increase, ChapterController.Instance.GetNearestChapter().index - 1));
}
