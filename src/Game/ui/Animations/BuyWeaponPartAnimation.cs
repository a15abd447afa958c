namespace FrameWork;

/// <summary>Shows a dialog at once, and darkens the screen behind it over a second.</summary>
public sealed class BuyWeaponPartAnimation : PopAwayAnimation
{
    private const float DimmedAlpha = 0.6f;

    public Image? BGMaskImage;

    private Sequence? runingSequenece;

    protected override Image? Dimmer => BGMaskImage;

    // Played even when switched off: nothing else undoes the closing.
    public override Sequence? PlayOpenAnimation() => Ready().GetOpenAnimation();

    public override Sequence GetOpenAnimation()
    {
        runingSequenece?.Kill();
        ShowContent(contentSize);
        BGMaskImage?.Color = Color.Black.WithAlpha(0);
        return runingSequenece = Group((0, BGMaskImage?.TweenFade(DimmedAlpha, 1))).Unscaled();
    }

    public override Sequence GetCloseAnimation()
    {
        runingSequenece?.Kill();
        runingSequenece = null;
        return base.GetCloseAnimation();
    }
}
