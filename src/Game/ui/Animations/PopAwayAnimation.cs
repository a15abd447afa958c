namespace FrameWork;

/// <summary>Base of the dialogs that close by swelling, fading and shrinking, in real time.</summary>
public abstract class PopAwayAnimation : UnfoldAnimation
{
    private const float DimmerDelay = 0.1f;

    public AlphaGroup ContentCanvasGroup = null!;
    public float CloseScaleTime1 = 0.05f;
    public float CloseScaleTime2 = 0.1f;
    public float CloseFadeTime = 0.1f;

    /// <summary>What darkens the screen behind it, and fades a moment after it.</summary>
    protected virtual Image? Dimmer => null;

    public override Sequence GetCloseAnimation() =>
        Group(
                (ClosePreDelay, ScaleContent.TweenScale(1.1f, CloseScaleTime1)),
                (ClosePreDelay, ContentCanvasGroup.TweenFade(0, CloseFadeTime)),
                (ClosePreDelay + DimmerDelay, Dimmer?.TweenFade(0, CloseFadeTime))
            )
            .Append(ScaleContent.TweenScale(0.5f, CloseScaleTime2))
            .Unscaled();

    protected void ShowContent(Vector2 size) =>
        (ScaleContent.LocalScale, ContentCanvasGroup.Alpha, ContentRect.SizeDelta) = (Vector3.One, 1, size);
}
