/*
 * Sizes a horizontal row to its data and, during a drag, turns the distance scrolled into the
 * index passed to UpdateCurrentShow.
 */
namespace FrameWork;

/// <summary>A long row that makes the items in view while it is dragged.</summary>
public sealed class ScrollContent_BuyWeapon : ScrollContent
{
    private const float EndMargin = 50;

    public ScrollRectEx ScrollRect = null!;

    /// <summary>The rectangle that scrolls.</summary>
    public UIRect OutContent = null!;
    public float addLength;

    private int Count => currentDataList?.Count ?? 0;

    public override void SetContent() =>
        OutContent.SizeDelta = ItemContent.SizeDelta = ItemContent.SizeDelta with
        {
            X = ItemWidth * Count + EndMargin + addLength,
        };

    public void UpdateShow(int index) => UpdateCurrentShow(Math.Max(index, 0));

    protected override void Started()
    {
        // The content moves to negative X: at -450 with items 200 wide the index is 2. Pulling
        // past the start is held at 0.
        ScrollRect.OnDragCallBack += () =>
            UpdateCurrentShow(Math.Clamp((int)(-OutContent.AnchoredPosition.X / ItemWidth), 0, Count));
        ScrollRect.OnEndDragCallBack += ScrollRect.StopMovement;
    }
}
