namespace FrameWork;

/// <summary>Scales its node by how far the screen's shape is from the one that it was drawn for.</summary>
public sealed class FitScaleTools : Component
{
    // On screens wider than 16:9.
    public bool NormalFitWidth;
    public bool NormalFitHeight;

    // On all others.
    public bool PadFitWidth;
    public bool PadFitHeight;

    public float FitWidthValue = 16;
    public float FitHeightValue = 9;

    protected override void Started()
    {
        var (width, height) =
            Screen.Width * 9 > Screen.Height * 16 ? (NormalFitWidth, NormalFitHeight) : (PadFitWidth, PadFitHeight);
        var wider = Screen.Aspect / (FitWidthValue / FitHeightValue);
        if (width || height)
            Transform.LocalScale = new(height ? 1 / wider : wider);
    }
}
