using FrameWork.Commercialization;

namespace FrameWork;

/// <summary>The week's gift offers that are not yet bought, by their order.</summary>
public sealed class ActivityContent : GfitSubContentBase
{
    public override NewGiftType Tab => NewGiftType.Activity;
    public override PurchaseItemType purchiseItemType => PurchaseItemType.GiftPackage;

    // Shown only while there is something to offer.
    public override bool IsShown => base.IsShown && itemDataArray.Count > 0;

    public override void Init() => inited = true;

    public override void Refresh()
    {
        if (!inited)
            Init();
        itemObjectPool?.RemoveAll();
        itemDataArray.Clear();
        goodsItemObjArray.Clear();
        List<PurchaseItem> items = [];
        foreach (var offer in WeekRankListSystem.Instance.GetGiftActivityItemList())
            if (PurchaseSystem.Instance.GetPurchaseItemsByiapid(offer.iapID) is { } item)
                items.Add(item);
        items.Sort();
        foreach (var item in items)
            Bind(Spawn(), item);
        RebuildLayout();
    }
}
