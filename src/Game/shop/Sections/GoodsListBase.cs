using FrameWork.Commercialization;

namespace FrameWork;

/// <summary>
/// A list of a shop's goods of one kind, each in a cell: either cells copied from a hidden template, or the fixed
/// cells of the layout. The general shop's tabs and the hunting shop's lists differ only in which items they show.
/// </summary>
public abstract class GoodsListBase : UIViewPartBase
{
    /// <summary>The row of cells; a list without one shows nothing.</summary>
    public Transform? itemContent;

    /// <summary>A second row of fixed cells, whose first child is not a cell.</summary>
    public Transform? itemContent1;

    /// <summary>The hidden cell that the pool copies.</summary>
    public SceneObject? cellTemplate;
    public SceneObject? EmptyText;

    [RuntimeOnly]
    public GameObjectPool? itemObjectPool;

    [RuntimeOnly]
    public bool inited;

    [RuntimeOnly]
    public List<PurchaseItem> itemDataArray { get; } = [];

    [RuntimeOnly]
    public List<IGoodsItemObj> goodsItemObjArray { get; } = [];

    /// <summary>The kind of item that the list sells.</summary>
    public abstract PurchaseItemType purchiseItemType { get; }

    /// <summary>The items of <see cref="purchiseItemType"/> that may be shown, as copies.</summary>
    public abstract List<PurchaseItem> ShownItems();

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

    protected GameObjectPool? NewPool() =>
        cellTemplate is null || itemContent is null ? null : new GameObjectPool(cellTemplate, itemContent);

    private static IEnumerable<Component> FixedCells(Transform row, int first)
    {
        for (var i = first; i < row.ChildCount; i++)
            if (row.Children[i].Owner.Get<IGoodsItemObj>() is Component cell)
                yield return cell;
    }
}
