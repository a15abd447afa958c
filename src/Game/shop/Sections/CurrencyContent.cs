using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A tab of currency packs in fixed cells. While the first purchase of its kind is still to come, each pack
/// grants twice its amount and the tab says so.
/// </summary>
public abstract class CurrencyContent : GfitSubContentBase
{
    /// <summary>The mark of the first-purchase bonus.</summary>
    public SceneObject? FirstBuy;

    /// <summary>Whether the first purchase has been made; null for a kind without the bonus.</summary>
    protected abstract bool? FirstBought { get; }

    public override void Refresh()
    {
        if (!inited)
            InitNew();
        var bought = FirstBought;
        FirstBuy?.SetActive(bought == false);
        for (var i = 0; i < goodsItemObjArray.Count; i++)
        {
            var item = itemDataArray[i];
            if (bought is { } done)
            {
                item.SpecialDisCount = done ? 1 : 2;
                item.FirstBuy = !done;
                goodsItemObjArray[i].Refresh(item, [done]);
            }
            else
                goodsItemObjArray[i].Refresh(item, []);
        }
    }
}
