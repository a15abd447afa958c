/*
 * Opens by widening the content from nothing under a fading white mask, and closes by narrowing it
 * to zero width.
 */
namespace FrameWork;

/// <summary>Unfolds the content sideways.</summary>
public sealed class WidthAnimation : UnfoldAnimation
{
    public float ScaleWidth = 0.4f;
    public float DelayFade = 0.2f;
    public float FadeTime = 0.2f;

    private Sequence? currentSequence;

    public override Sequence GetOpenAnimation()
    {
        // Stops an earlier opening, which would otherwise go on driving the same rectangle and
        // mask.
        currentSequence?.Kill();
        ScaleContent.LocalScale = Vector3.One;
        // Only the width is cleared; the tween then brings both axes to contentSize.
        ContentRect.SizeDelta *= Vector2.UnitY;
        MaskImage?.Color = White(FlashAlpha);
        return currentSequence = Group(
            (OpenPreDelay, ContentRect.TweenSizeDelta(contentSize, ScaleWidth)),
            (OpenPreDelay + DelayFade, MaskImage?.TweenFade(0, FadeTime))
        );
    }

    public override Sequence GetCloseAnimation() =>
        Group((ClosePreDelay, ContentRect.TweenSizeDelta(contentSize with { X = 0 }, ScaleWidth)));
}
