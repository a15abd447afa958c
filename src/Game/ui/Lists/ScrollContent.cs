namespace FrameWork;

/// <summary>An item of a <see cref="ScrollContent"/>.</summary>
public interface IScrollItem
{
    void Refresh(int index, object? data);
}

/// <summary>A row of equally wide items, of which a derived list picks the stretch to show. Each is named by its index.</summary>
public class ScrollContent : Component
{
    public SceneObject ItemTemplate = null!;
    public UIRect ItemContent = null!;
    public float ItemWidth;
    public int ShownCount = 7;

    public IList? currentDataList { get; private set; }
    public GameObjectPool pool => field ??= new(ItemTemplate, ItemContent.Transform);

    /// <summary>Takes a list and makes room for it, without showing any of it.</summary>
    public void ShowData(IList list)
    {
        ClearItems();
        currentDataList = list;
        SetContent();
    }

    public virtual void SetContent() =>
        ItemContent.SizeDelta = ItemContent.SizeDelta with { X = ItemWidth * (currentDataList?.Count ?? 0) };

    /// <summary>Shows the item at an index and the <see cref="ShownCount"/> after it.</summary>
    public virtual void UpdateCurrentShow(int index)
    {
        ClearItems();
        if (currentDataList is not null)
            SpawnItems(Math.Max(0, index), Math.Min(index + ShownCount, currentDataList.Count - 1));
    }

    /// <summary>Both ends are included.</summary>
    public void SpawnItems(int from, int to)
    {
        for (var index = from; index <= to; index++)
            SpawnItem(index);
    }

    public SceneObject SpawnItem(int index)
    {
        var item = pool.Spawn();
        item.Name = index.ToString(Util.Culture);
        Fill(item, index);
        item.Rect().AnchoredPosition = new(ItemWidth * index, 0);
        return item;
    }

    public void RemoveItem(SceneObject item) => pool.Remove(item);

    public void ClearItems() => pool.RemoveAll();

    public void RefAllInfo() => pool.inUsepool.ToList().ForEach(item => Fill(item, Util.ToInt(item.Name)));

    private void Fill(SceneObject item, int index) =>
        item.Require<IScrollItem>().Refresh(index, currentDataList![index]);
}
