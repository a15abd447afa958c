/*
 * Fits a UI element to the canvas's safe width for the side that the notch is on. The canvas
 * widths and the element's own position and size are recorded once, and each fit is computed from
 * those records, so that repeated turns do not add up.
 */
namespace FrameWork;

/// <summary>Shrinks its element away from the side on which the screen's notch is.</summary>
public sealed class UIFitTools : OrientationFollower
{
    public FitType fitType;

    /// <summary>Treats the element as stretched over its parent, whatever its anchors say.</summary>
    public bool isStretchAll;

    private float safeWidth;
    private float width;
    private Vector2 StartAnchoredPosition;
    private Vector2 StartSizeDelta;

    /// <summary>The notch sides to which the element yields.</summary>
    public enum FitType
    {
        Fit_Left,
        Fit_Right,
        Fit_Both,
    }

    protected override void Measure()
    {
        (safeWidth, width) = (RootCanvas.Instance.SafeWidth, RootCanvas.Instance.Width);
        (StartAnchoredPosition, StartSizeDelta) = (Rect.AnchoredPosition, Rect.SizeDelta);
        GameDebug.Log(
            "safeWidth",
            safeWidth,
            "width",
            width,
            "StartAnchoredPosition",
            StartAnchoredPosition,
            "StartSizeDelta",
            StartSizeDelta
        );
    }

    protected override void Fit(bool isNotchLeft)
    {
        // A left notch moves all but Fit_Right and a right notch all but Fit_Left, so Fit_Both
        // yields to either.
        var yields = fitType != (isNotchLeft ? FitType.Fit_Right : FitType.Fit_Left);
        // Half the unsafe width: a width of 2000 with 1800 safe gives a shift of 100.
        var shift = new Vector2(yields ? (width - safeWidth) / 2 : 0, 0);
        var isStretched = Rect.AnchorMin == Vector2.Zero && Rect.AnchorMax == Vector2.One;
        GameDebug.Log(
            isStretched ? "全屏适配"
            : isStretchAll ? "强制全屏适配"
            : "中心点适配"
        );
        if (isStretched || isStretchAll)
        {
            // Both offsets are overwritten, so a stretched element does not keep the margins it
            // started with.
            Rect.SetOffsets(isNotchLeft ? shift : default, isNotchLeft ? default : -shift);
            return;
        }
        GameDebug.Log(isNotchLeft ? "左边适配" : "右边适配");
        // When the element does not yield, its starting size and position come back, which undoes
        // the fit for the other side.
        Rect.SizeDelta = yields ? StartSizeDelta with { X = safeWidth } : StartSizeDelta;
        Rect.AnchoredPosition = StartAnchoredPosition + (isNotchLeft ? shift : -shift);
        GameDebug.Log(
            "rectTransform.sizeDelta",
            Rect.SizeDelta,
            "rectTransform.anchoredPosition",
            Rect.AnchoredPosition
        );
    }
}
