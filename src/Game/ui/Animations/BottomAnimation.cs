/*
 * Opening and closing share Sweep, and differ in their delays and in the alpha that the bar ends
 * on.
 */
namespace FrameWork;

/// <summary>Sweeps a mask across the screen while a bottom bar fades.</summary>
public sealed class BottomAnimation : UIAnimationBase
{
    public UIRect? ImageMask;
    public AlphaGroup BottomCanvasGroup = null!;
    public float FadeDelay = 0.2f;
    public float FadeTotaleTimer = 0.2f;
    public float MoveTotaleTimer = 0.4f;

    public override void Init()
    {
        base.Init();
        ImageMask?.Require<Image>().Alpha = FlashAlpha;
        ImageMask?.Owner.SetActive(false);
    }

    public override Sequence GetOpenAnimation() => Sweep(OpenPreDelay, FadeDelay, 1);

    public override Sequence GetCloseAnimation() => Sweep(ClosePreDelay, 0, 0);

    private Sequence Sweep(float delay, float fadeDelay, float alpha)
    {
        // Puts X back to 0 and keeps Y, since the last sweep left the mask at twice the canvas
        // width.
        ImageMask?.AnchoredPosition *= Vector2.UnitY;
        // The bar starts from the opposite of its target: 0 when opening to 1, and 1 when closing
        // to 0.
        BottomCanvasGroup.Alpha = 1 - alpha;
        var sweep = ImageMask?.TweenAnchoredPosition(
            ImageMask.AnchoredPosition with
            {
                X = 2 * RootCanvas.Instance.Width,
            },
            MoveTotaleTimer
        );
        // Without a mask the sweep is null and Group drops it, so the bar still fades.
        return Group((delay, sweep), (delay + fadeDelay, BottomCanvasGroup.TweenFade(alpha, FadeTotaleTimer)));
    }
}
