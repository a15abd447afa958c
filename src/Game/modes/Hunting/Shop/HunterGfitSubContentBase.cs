using FrameWork.Commercialization;

namespace FrameWork;

/// <summary>A list of the hunting shop: the items of one kind of the hunting catalogue, each in a cell.</summary>
public abstract class HunterGfitSubContentBase : Component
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

    /// <summary>The kind of hunting item that the list sells.</summary>
    public abstract PurchaseItemType purchiseItemType { get; }

    /// <summary>One cell from the pool per item.</summary>
    public virtual void Init()
    {
        inited = true;
        if (itemContent is null)
            return;
        itemObjectPool ??= NewPool();
        itemObjectPool?.RemoveAll();
        goodsItemObjArray.Clear();
        FillItems();
        foreach (var item in itemDataArray)
            if (itemObjectPool?.Spawn().Get<IGoodsItemObj>() is { } cell)
            {
                cell.Refresh(item, []);
                goodsItemObjArray.Add(cell);
            }
    }

    /// <summary>The fixed cells of the layout, in order, take the items in order; spare cells stay unbound.</summary>
    public void InitNew()
    {
        inited = true;
        if (itemContent is null)
            return;
        goodsItemObjArray.Clear();
        FillItems();
        for (var k = 0; k < itemContent.ChildCount && k < itemDataArray.Count; k++)
            Bind(itemContent.Children[k], itemDataArray[k]);
        if (itemContent1 is null)
            return;
        for (var k = 1; k < itemContent1.ChildCount && k + 3 < itemDataArray.Count; k++)
            Bind(itemContent1.Children[k], itemDataArray[k + 3]);
    }

    public virtual void Refresh()
    {
        if (!inited)
            Init();
    }

    /// <summary>The hunting items of the list's kind that may be shown, as copies.</summary>
    protected void FillItems()
    {
        itemDataArray.Clear();
        itemDataArray.AddRange(
            PurchaseSystem.Instance.HunterGetPurchaseItems(purchiseItemType).Where(item => item.isShow)
        );
    }

    protected GameObjectPool? NewPool() =>
        cellTemplate is null || itemContent is null ? null : new GameObjectPool(cellTemplate, itemContent);

    private void Bind(Transform child, PurchaseItem item)
    {
        if (child.Owner.Get<IGoodsItemObj>() is not { } cell)
            return;
        cell.Refresh(item, []);
        goodsItemObjArray.Add(cell);
    }
}
