namespace FrameWork;

/// <summary>The screen edge that a widget keeps its distance to.</summary>
public enum AnchorFiter
{
    Left,
    Middle,
    Right,
    None,
}

/// <summary>Fits a widget that was placed for a canvas 1920 units wide to the real one.</summary>
public sealed class RectAnchorPositionTools : Widget
{
    private const float DesignWidth = 1920;

    public AnchorFiter AnchorFiter;

    /// <summary>Also stretches it by the extra width.</summary>
    public bool FitWidth;

    protected override void Started()
    {
        var extra = RootCanvas.Instance.Width - DesignWidth;
        var share = (AnchorFiter, Rect.AnchorMin.X) switch
        {
            (AnchorFiter.Left, 0.5f) or (AnchorFiter.Middle, 1) => -0.5f,
            (AnchorFiter.Left, 1) or (AnchorFiter.Middle, 0) or (AnchorFiter.Right, 0.5f) => 0.5f,
            (AnchorFiter.Right, 0) => 1,
            _ => 0,
        };
        Rect.AnchoredPosition += new Vector2(extra * share, 0);
        if (FitWidth)
            Rect.SizeDelta += new Vector2(extra, 0);
    }
}
