using FrameWork.Commercialization;

namespace FrameWork;

/// <summary>A list of the hunting shop: the items of one kind of the hunting catalogue, each in a cell.</summary>
public abstract class HunterGfitSubContentBase : GoodsListBase
{
    /// <summary>The hunting items of the list's kind that may be shown, as copies.</summary>
    public override List<PurchaseItem> ShownItems() =>
        [.. PurchaseSystem.Instance.HunterGetPurchaseItems(purchiseItemType).Where(item => item.isShow)];
}
