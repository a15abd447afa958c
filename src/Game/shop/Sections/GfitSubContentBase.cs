using FrameWork.Commercialization;

namespace FrameWork;

/// <summary>
/// One tab of the shop: the items of one kind, each in a cell. A section is a template in <see cref="Folder"/>
/// whose root carries a subclass; the shop finds every one there, so a new tab needs no change to the shop.
/// </summary>
public abstract class GfitSubContentBase : UIViewPartBase
{
    public const string Folder = "UI/Shop/Tabs";

    /// <summary>The row of cells; a section without one shows nothing.</summary>
    public Transform? itemContent;

    /// <summary>A second row of fixed cells, whose first child is not a cell.</summary>
    public Transform? itemContent1;

    /// <summary>The hidden cell that the pool copies.</summary>
    public SceneObject? cellTemplate;
    public SceneObject? EmptyText;
    public UIRect? topBg;

    [RuntimeOnly]
    public GameObjectPool? itemObjectPool;

    [RuntimeOnly]
    public bool inited;

    [RuntimeOnly]
    public List<PurchaseItem> itemDataArray { get; } = [];

    [RuntimeOnly]
    public List<IGoodsItemObj> goodsItemObjArray { get; } = [];

    /// <summary>The tab that this section fills.</summary>
    public abstract NewGiftType Tab { get; }

    /// <summary>The kind of item that the tab sells.</summary>
    public abstract PurchaseItemType purchiseItemType { get; }

    /// <summary>Whether the section takes a place in the shop's row now.</summary>
    public virtual bool IsShown => Owner.ActiveSelf;

    /// <summary>Called when the shop opens and a second after each purchase.</summary>
    public virtual void Refresh()
    {
        if (!inited)
            Init();
    }

    /// <summary>One cell from the pool per item.</summary>
    public virtual void Init()
    {
        inited = true;
        if (itemContent is null)
            return;
        itemObjectPool ??= NewPool();
        itemObjectPool?.RemoveAll();
        itemDataArray.Clear();
        goodsItemObjArray.Clear();
        foreach (var item in ShownItems())
            Bind(Spawn(), item);
    }

    /// <summary>The fixed cells of the template, in order, take the items in order.</summary>
    public void InitNew()
    {
        inited = true;
        if (itemContent is null)
            return;
        itemDataArray.Clear();
        goodsItemObjArray.Clear();
        var items = ShownItems();
        var cells = FixedCells(itemContent, 0).ToList();
        if (itemContent1 is not null)
            cells.AddRange(FixedCells(itemContent1, 1));
        for (var i = 0; i < cells.Count; i++)
        {
            // A layout with more cells than the catalogue has items hides the spare ones.
            cells[i].Owner.SetActive(i < items.Count);
            if (i < items.Count)
                Bind((IGoodsItemObj)cells[i], items[i]);
        }
    }

    /// <summary>The items of <see cref="purchiseItemType"/> that may be shown, as copies.</summary>
    public List<PurchaseItem> ShownItems() =>
        [.. PurchaseSystem.Instance.GetPurchaseItems(purchiseItemType).Where(MayShow)];

    /// <summary>Hidden items, another holiday's items and the free items are left out.</summary>
    public static bool MayShow(PurchaseItem item) =>
        item.isShow && item is not FreeTimerPurchaseItem && IsOfRunningHoliday(item);

    public static bool IsOfRunningHoliday(PurchaseItem item)
    {
        if (item.holidayName is "0" or "")
            return true;
        var holidays = HolidaySystem.Instance;
        return holidays.isHoliday
            && holidays.runingDay.Count > 0
            && item.holidayName == holidays.runingDay[0].ToString();
    }

    protected SceneObject Spawn() => (itemObjectPool ??= NewPool())!.Spawn();

    protected void Bind(SceneObject cell, PurchaseItem item, params object?[] args) =>
        Bind(cell.Get<IGoodsItemObj>(), item, args);

    protected void Bind(IGoodsItemObj? cell, PurchaseItem item, params object?[] args)
    {
        if (cell is null)
            return;
        cell.Refresh(item, args);
        itemDataArray.Add(item);
        goodsItemObjArray.Add(cell);
    }

    protected void RebuildLayout() => Owner.Rect().RebuildLayout();

    private GameObjectPool? NewPool() =>
        cellTemplate is null || itemContent is null ? null : new GameObjectPool(cellTemplate, itemContent);

    private static IEnumerable<Component> FixedCells(Transform row, int first)
    {
        for (var i = first; i < row.ChildCount; i++)
            if (row.Children[i].Owner.Get<IGoodsItemObj>() is Component cell)
                yield return cell;
    }
}
