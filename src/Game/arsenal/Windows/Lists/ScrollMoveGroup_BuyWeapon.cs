namespace FrameWork;

/// <summary>Slides its own row from page to page, in real time.</summary>
public sealed class ScrollMoveGroup_BuyWeapon : Component
{
    public float MoveTotalTime = 0.2f;
    public float ItemWidth;
    public Ease MoveEase = Ease.OutQuad;

    public int currentIndex { get; private set; }
    public UIRect rectTransform => Transform.Rect();

    /// <summary>The page whose middle the row has passed.</summary>
    public int GetCurrentIndex() =>
        Math.Max(0, (int)((ItemWidth * 0.5f - rectTransform.AnchoredPosition.X) / ItemWidth));

    public Tween MoveTo(int index) =>
        rectTransform.TweenAnchoredPosition(TurnTo(index), MoveTotalTime).WithEase(MoveEase).Unscaled();

    public Tween MoveToCurrent() => MoveTo(currentIndex);

    public void SetTo(int index) => rectTransform.AnchoredPosition = TurnTo(index);

    private Vector2 TurnTo(int index)
    {
        currentIndex = index;
        return rectTransform.AnchoredPosition with { X = -ItemWidth * index };
    }
}
