using FrameWork.Commercialization;

namespace FrameWork;

/// <summary>
/// The hunting shop's gifts that advertisements earn. A gift that has been earned is gone from the list; the coin
/// gift stays, as it can be earned again and again.
/// </summary>
public sealed class HunterGiftContent : HunterGfitSubContentBase
{
    /// <summary>The piggy bank's cell, which the layout may place beside the gifts.</summary>
    public SavingPotGoodItemBase? SafeBox;

    private bool _listening;

    public override PurchaseItemType purchiseItemType => PurchaseItemType.HunterGiftPackage;

    public override void Init()
    {
        inited = true;
        if (_listening)
            return;
        _listening = true;
        EventCenter.Register(ConstKey.Event_BuyGiftSuccess, Refresh);
        EventCenter.Register(ConstKey.Event_RefreshGift, Refresh);
    }

    public override void Refresh()
    {
        if (itemContent is null)
            return;
        if (!inited)
            Init();
        // The list is drawn anew each time: every cell goes back to the pool before the gifts take theirs.
        itemObjectPool ??= NewPool();
        itemDataArray.Clear();
        itemDataArray.AddRange(ShownItems());
        itemDataArray.RemoveAll(gift => PlayerGiftSystem.Instance.GetData(gift.ID) is not null);
        itemObjectPool?.RemoveAll();
        RefreshGift();
    }

    public void RefreshGift()
    {
        goodsItemObjArray.Clear();
        for (var k = 0; k < itemDataArray.Count; k++)
        {
            if (itemObjectPool?.Spawn() is not { } cell)
                break;
            cell.Transform.SiblingIndex = k + 1;
            if (cell.Get<IGoodsItemObj>() is { } goods)
            {
                goods.Refresh(itemDataArray[k], []);
                goodsItemObjArray.Add(goods);
            }
        }
        EmptyText?.SetActive(false);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        if (!_listening)
            return;
        EventCenter.Unregister(ConstKey.Event_BuyGiftSuccess, Refresh);
        EventCenter.Unregister(ConstKey.Event_RefreshGift, Refresh);
    }
}
