/*
 * Blackens or clears one full mask through an alpha fade, with maskFade as the alpha on which
 * closing ends.
 */
namespace FrameWork;

/// <summary>Fades the child "Mask_Black". The delays only lengthen the sequence.</summary>
public sealed class MaskAnimation : UIAnimationBase
{
    private const float Seconds = 0.2f;

    public Image Mask_Black = null!;
    public float maskFade;

    public override void Init()
    {
        base.Init();
        Mask_Black.Owner.SetActive(false);
    }

    public override Sequence GetOpenAnimation()
    {
        Mask_Black.Color = Color.Black.WithAlpha(0);
        // The fade starts at 0.2 whatever the delay: a delay of 1 gives a sequence of 1 second,
        // none gives 0.4.
        return Lasting(OpenPreDelay, Seconds, Mask_Black.TweenFade(0, Seconds));
    }

    public override Sequence GetCloseAnimation() => Lasting(ClosePreDelay, 0, Mask_Black.TweenFade(maskFade, Seconds));
}
