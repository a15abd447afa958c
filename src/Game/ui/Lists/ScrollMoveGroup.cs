namespace FrameWork;

/// <summary>A strip with a page for each chapter, which jumps or glides from page to page.</summary>
public sealed class ScrollMoveGroup : Component
{
    public UIRect MovedContent = null!;

    /// <summary>Its first child gives the width of a page.</summary>
    public UIRect ItemContainer = null!;
    public LayoutGroup HorizontalLayout = null!;
    public float MoveTotalTime = 0.2f;
    public Ease MoveEase = Ease.OutQuad;

    private float PageWidth => ItemContainer.Transform.Children[0].Rect().Width;

    // Lets the last page reach the left edge.
    private int EndInset => (int)(UICommpont.Instance.UICanvas.Size.X - PageWidth);

    public void SetTo(int index) => MovedContent.AnchoredPosition = TurnTo(index);

    public void MoveTo(int index) =>
        MovedContent.TweenAnchoredPosition(TurnTo(index), MoveTotalTime).WithEase(MoveEase);

    protected override void Created() => HorizontalLayout.Padding = HorizontalLayout.Padding with { Right = EndInset };

    protected override void Started()
    {
        var pages = ChapterController.Instance.chapters.Length;
        GameDebug.Log(pages);
        MovedContent.SizeDelta = MovedContent.SizeDelta with { X = PageWidth * pages + EndInset };
    }

    private Vector2 TurnTo(int index)
    {
        MovedContent.KillTweens();
        var offset = index * PageWidth;
        ItemContainer.AnchoredPosition = ItemContainer.AnchoredPosition with { X = offset };
        return MovedContent.AnchoredPosition with { X = -offset };
    }
}

/// <summary>The chapter pager has no settings so far.</summary>
public sealed class CapterConfig;
