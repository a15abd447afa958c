namespace FrameWork;

/// <summary>Pulls its element in from one edge by half the unsafe width, once.</summary>
public sealed class UIFitTools_Pos : Widget
{
    public FitType fitType;

    /// <summary>The edge at which an element sits.</summary>
    public enum FitType
    {
        Pos_Left,
        Pos_Right,
    }

    protected override void Started()
    {
        var shift = new Vector2((RootCanvas.Instance.Width - RootCanvas.Instance.SafeWidth) / 2, 0);
        var isLeft = fitType == FitType.Pos_Left;
        if (Rect.AnchorMin.X == Rect.AnchorMax.X)
            Rect.AnchoredPosition += isLeft ? shift : -shift;
        else if (isLeft)
            Rect.OffsetMin += shift;
        else
            Rect.OffsetMax -= shift;
    }
}
