namespace InfiniteList;

/// <summary>A column or row of equal cells, of which only those in view exist. It sizes and anchors them itself.</summary>
public class InfiniteListScrollRect : ScrollView
{
    /// <summary>An inactive node with an <see cref="InfiniteListElement"/>, which each cell copies.</summary>
    public SceneObject? ElementTemplate;

    /// <summary>
    /// The cells' template, in place of <see cref="ElementTemplate"/>: making a cell from it takes a fraction of a
    /// copy's time, and it is worked out with the window, so that a list of large cells does not stall its first frame.
    /// </summary>
    public Template? Cell;
    public Direction ListingDirection = Direction.Vertical;

    /// <summary>A cell's length along the list, whichever way that runs.</summary>
    public int Height = 20;

    /// <summary>The gap before each cell.</summary>
    public int Interval = 5;

    /// <summary>Room after the last cell of a row.</summary>
    public int moreInterval;

    private readonly List<InfiniteListData> _datas = [];
    private readonly HashSet<InfiniteListData> _dataIndexs = [];
    private readonly Dictionary<InfiniteListData, InfiniteListElement> _displayElements = [];
    private readonly Queue<InfiniteListElement> _elementsPool = [];
    private float _filledLength;

    public enum Direction
    {
        Horizontal,
        Vertical,
    }

    public int DataCount => _datas.Count;
    public UIRect UITransform => Rect;

    private bool IsColumn => ListingDirection == Direction.Vertical;
    private float ViewLength => IsColumn ? Rect.Height : Rect.Width;

    public void AddData(InfiniteListData data)
    {
        if (TryAppend(data))
            RefreshScrollContent();
    }

    public void AddDatas<T>(IEnumerable<T> datas)
        where T : InfiniteListData
    {
        foreach (var data in datas)
            TryAppend(data);
        RefreshScrollContent();
    }

    public void RemoveData(InfiniteListData data)
    {
        if (!_dataIndexs.Remove(data))
        {
            Log.Warning("从无限列表中移除数据失败：列表中不存在该数据 " + data);
            return;
        }
        _datas.Remove(data);
        Recycle(data);
        RefreshScrollContent();
    }

    public void ClearData()
    {
        _datas.Clear();
        _dataIndexs.Clear();
        foreach (var data in _displayElements.Keys)
            Recycle(data);
        RefreshScrollContent();
    }

    /// <summary>Also destroys the cells, so that the next records get new ones.</summary>
    public void ClearAndDestoryData()
    {
        foreach (var cell in _displayElements.Values.Concat(_elementsPool))
            cell.Owner.Destroy();
        _displayElements.Clear();
        _elementsPool.Clear();
        ClearData();
    }

    public void RefreshScrollContent()
    {
        var length = _datas.Count * (Height + Interval);
        Content.SizeDelta = IsColumn
            ? Content.SizeDelta with
            {
                Y = length,
            }
            : Content.SizeDelta with
            {
                X = length + moreInterval,
            };
        RefreshView();
    }

    public void RefData() => TellShown(cell => cell.OnDataRef());

    public void RefSelected() => TellShown(cell => cell.RefSelected());

    public void RefBtnSate() => TellShown(cell => cell.RefBtnSate());

    protected override void Created()
    {
        (Vertical, Horizontal) = (IsColumn, !IsColumn);
        ValueChanged += _ => RefreshView();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (ViewLength != _filledLength)
            RefreshView();
    }

    private void TellShown(Action<InfiniteListElement> call) => _displayElements.Values.ToList().ForEach(call);

    private bool TryAppend(InfiniteListData data)
    {
        if (!_dataIndexs.Add(data))
        {
            Log.Warning("添加数据至无限列表失败：列表中已存在该数据 " + data);
            return false;
        }
        _datas.Add(data);
        return true;
    }

    // How far along the list a position lies.
    private float Along(Vector2 position) => IsColumn ? -position.Y : position.X;

    private void RefreshView()
    {
        var scrolled = -Along(Content.AnchoredPosition);
        _filledLength = ViewLength;
        foreach (var (data, cell) in _displayElements)
        {
            var start = Along(cell.UITransform.AnchoredPosition) - scrolled;
            if (start <= -Height || start >= _filledLength)
                Recycle(data);
        }

        for (var i = Math.Max(0, (int)(scrolled / (Height + Interval))); i < _datas.Count; i++)
        {
            var start = Interval * (i + 1) + Height * i;
            if (start - scrolled >= _filledLength)
                break;
            var isNew = !_displayElements.TryGetValue(_datas[i], out var cell);
            cell ??= _displayElements[_datas[i]] = TakeCell();
            cell.UITransform.AnchoredPosition = IsColumn ? new(0, -start) : new(start, 0);
            if (isNew)
                cell.OnUpdateData(this, _datas[i]);
        }
    }

    private InfiniteListElement TakeCell()
    {
        var cell = _elementsPool.TryDequeue(out var idle) ? idle : MakeCell();
        cell.Owner.SetActive(true);
        return cell;
    }

    private InfiniteListElement MakeCell()
    {
        var cell = Cell is { } template
            ? template.InstantiateInactive(Content.Transform).Get<InfiniteListElement>()
            : ElementTemplate?.Get<InfiniteListElement>()?.Instantiate(Content.Transform);
        if (cell is null)
            throw new InfiniteListException(
                $"{(object?)Cell ?? ElementTemplate} makes no {nameof(InfiniteListElement)}."
            );
        var rect = cell.UITransform;
        rect.AnchorMin = IsColumn ? Vector2.UnitY : Vector2.Zero;
        rect.AnchorMax = IsColumn ? Vector2.One : Vector2.UnitY;
        rect.Pivot = IsColumn ? new(0.5f, 1) : new(0, 0.5f);
        rect.SizeDelta = IsColumn ? new(0, Height) : new(Height, 0);
        return cell;
    }

    private void Recycle(InfiniteListData data)
    {
        if (!_displayElements.Remove(data, out var cell))
            return;
        cell.OnClearData();
        cell.Owner.SetActive(false);
        _elementsPool.Enqueue(cell);
    }

    /// <summary>
    /// Where a row's content stands so that cell <paramref name="index"/>, of cells <paramref name="cellStep"/> apart,
    /// is in the middle of the view, as far as the content's ends allow.
    /// </summary>
    public static float CentringOffset(int index, float viewport, float content, float cellStep)
    {
        var x = viewport * 0.5f - cellStep * 0.5f - cellStep * index;
        if (x < -(content - viewport))
            x = -(content - viewport);
        return Math.Min(0, x);
    }

    /// <summary>Slides a row's content to <paramref name="x"/> over <paramref name="seconds"/>.</summary>
    public void GlideTo(float x, float seconds)
    {
        var content = Content;
        content.Transform.KillTweens();
        Tweens
            .Value(
                content.AnchoredPosition.X,
                x,
                seconds,
                value => content.AnchoredPosition = content.AnchoredPosition with { X = value }
            )
            .For(content.Transform);
    }
}
