/*
 * Puts a lead-in before the inherited unfolding, which starts where the lead-in ends: at 0.4 by
 * default, or at 0 if either mask is missing.
 */
namespace FrameWork;

/// <summary>A <see cref="PopupAnimation"/> that blacks the screen out first.</summary>
public sealed class SilkItemAnimation : PopupAnimation
{
    public Image? SCE_Mask;
    public float SEC_MaskAlpha = 0.9f;

    protected override Image? Dimmer => SCE_Mask;

    public override Sequence GetOpenAnimation()
    {
        SCE_Mask?.Color = Color.Black;
        var leadIn = SCE_Mask is null ? null : MaskImage?.TweenFade(SEC_MaskAlpha, OpenFadeTime);
        return Unfold(Group((OpenFadeDelay, leadIn)), FlashAlpha);
    }
}
