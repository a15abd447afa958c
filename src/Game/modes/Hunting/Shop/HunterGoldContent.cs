using FrameWork.Commercialization;

namespace FrameWork;

/// <summary>The hunting shop's packs of hunting gold, in the layout's fixed cells.</summary>
public sealed class HunterGoldContent : HunterGfitSubContentBase
{
    /// <summary>The grid that holds the cells.</summary>
    public Transform? gridContant;

    public override PurchaseItemType purchiseItemType => PurchaseItemType.HunterCoin;

    public override void Refresh()
    {
        if (!inited)
            InitNew();
        RefreshGold();
    }

    /// <summary>Draws each cell again; the free pack is the daily specials' own, which knows whether it was claimed.</summary>
    public void RefreshGold()
    {
        for (var k = 0; k < goodsItemObjArray.Count && k < itemDataArray.Count; k++)
        {
            var item = itemDataArray[k];
            if (item is FreeTimerPurchaseItem && SpeacialSystem.Instance.GetHunterSpeacialGift(item.ID) is { } special)
                item = special;
            goodsItemObjArray[k].Refresh(item, []);
        }
    }
}
