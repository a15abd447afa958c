/*
 * Plays a white mask that unfolds along one axis and then gives way to the main content; closing
 * runs the same idea backwards. Subclasses choose the axis and the duration, and both directions
 * rely on the size that Init stores.
 */
namespace FrameWork;

/// <summary>Widens the child "Mask", and fades the child "Main" in behind it.</summary>
public class BlockAnimation : UIAnimationBase
{
    public AlphaGroup Main = null!;
    public Image Mask = null!;

    private Vector2 _fullSize;

    protected virtual float Seconds => 0.4f;
    protected virtual bool UnfoldsWidth => true;

    /// <summary>
    /// Zeroes the unfolding axis: a full size of (300, 200) folds to (0, 200) in width, or to (300,
    /// 0) in height.
    /// </summary>
    private Vector2 FoldedSize => _fullSize * (UnfoldsWidth ? Vector2.UnitY : Vector2.UnitX);

    public override void Init()
    {
        base.Init();
        _fullSize = Mask.Rect.SizeDelta;
        Mask.Owner.SetActive(false);
    }

    public override Sequence GetOpenAnimation()
    {
        (Main.Alpha, Mask.Color, Mask.Rect.SizeDelta) = (0, White(FlashAlpha), FoldedSize);
        // With 0.4 seconds and no delay, the mask fades from 0.2 to 0.4 and the content from 0.2
        // to 0.6, so the sequence outlasts the unfolding.
        var halfWay = OpenPreDelay + Seconds / 2;
        return Group(
            (OpenPreDelay, Mask.Rect.TweenSizeDelta(_fullSize, Seconds)),
            (halfWay, Mask.TweenFade(0, Seconds / 2)),
            (halfWay, Main.TweenFade(1, Seconds))
        );
    }

    public override Sequence GetCloseAnimation()
    {
        Mask.Color = White(0);
        if (UnfoldsWidth)
            Mask.Rect.SizeDelta = _fullSize;
        return Group(
            (ClosePreDelay, Mask.Rect.TweenSizeDelta(FoldedSize, Seconds)),
            (ClosePreDelay, Mask.TweenFade(FlashAlpha, Seconds / 2)),
            (ClosePreDelay, Main.TweenFade(0, Seconds / 2))
        );
    }
}
