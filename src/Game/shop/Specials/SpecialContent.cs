using FrameWork.Commercialization;

namespace FrameWork;

/// <summary>The shop's daily specials: the six cells of the day's roll, and the time left until the next one.</summary>
public sealed class SpecialContent : GfitSubContentBase
{
    public const string ClockId = "SpecialGift";
    private const float CellWidth = 452,
        CellGap = 14,
        TitleHeight = 92;

    public TextLabel? time;
    public UIRect? contentSizeFitter;

    [RuntimeOnly]
    public Clock? clock;

    public override NewGiftType Tab => NewGiftType.Special;
    public override PurchaseItemType purchiseItemType => PurchaseItemType.Special;

    /// <summary>Shown while the day's roll has something to sell.</summary>
    public override bool IsShown => base.IsShown && SpeacialSystem.Instance.itemDataArray.Count > 0;

    public override void Init()
    {
        inited = true;
        if (itemContent is not null && cellTemplate is not null)
            itemObjectPool ??= new GameObjectPool(cellTemplate, itemContent);
    }

    public override void Refresh()
    {
        if (!inited)
            Init();
        if (clock is not null)
            clock.OnClockRunning -= ShowTime;
        clock = Clock.Get(ClockId);
        if (clock is not null)
        {
            clock.OnClockRunning -= ShowTime;
            clock.OnClockRunning += ShowTime;
        }
        // The cells are the roll's own items, so that what a cell sells is sold out everywhere.
        itemDataArray.Clear();
        itemDataArray.AddRange(SpeacialSystem.Instance.itemDataArray);
        RefreshItem();
    }

    public void RefreshItem()
    {
        goodsItemObjArray.Clear();
        if (itemContent is null)
            return;
        var count = itemDataArray.Count;
        for (var i = 0; i < itemContent.ChildCount; i++)
        {
            var child = itemContent.Children[i].Owner;
            child.SetActive(i < count);
            if (i < count && child.Get<IGoodsItemObj>() is { } cell)
            {
                cell.Refresh(itemDataArray[i], [i]);
                goodsItemObjArray.Add(cell);
            }
        }
        topBg?.SizeDelta = new(CellWidth * count - CellGap, TitleHeight);
        (contentSizeFitter ?? Owner.Rect()).RebuildLayout();
    }

    public void ShowTime(double seconds) => time?.Text = Util.formatDateTime(seconds);

    public override void OnCloseComplete() { }
}
