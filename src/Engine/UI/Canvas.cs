namespace Windage.Engine.UI;

/// <summary>
/// The root of a UI tree: it covers the screen, 2160 units wide, or 1080 high from aspect 2:1.
/// Inside another canvas it only lifts its branch to a drawing order of its own.
/// </summary>
public sealed class Canvas : Widget
{
    public static readonly Vector2 ReferenceSize = new(2160, 1080);

    /// <summary>Higher orders are drawn later and pressed first.</summary>
    public int Order { get; set; }

    /// <summary>0 holds the reference width and 1 the height; none picks whichever keeps all of the reference size in view.</summary>
    public float? Match
    {
        get;
        set
        {
            field = value;
            FitToScreen();
        }
    }

    /// <summary>Pixels to one canvas unit.</summary>
    public float Scale
    {
        get
        {
            var ratio = Screen.Size / ReferenceSize;
            return Match is { } match
                ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match)
                : Math.Min(ratio.X, ratio.Y);
        }
    }

    public Vector2 Size => Rect.Size;
    public bool IsRoot => Transform.Parent?.Owner.NearestWith<Canvas>() is null;

    internal void FitToScreen()
    {
        if (!IsActiveAndEnabled || !IsRoot)
            return;
        var scale = Scale;
        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new(0.5f);
        Rect.SizeDelta = Screen.Size / scale;
        Rect.AnchoredPosition = Screen.Centre;
        if (Transform.LocalScale.X != scale)
            Transform.LocalScale = new(scale);
    }

    protected override void Enabled()
    {
        Runtime.Get<UISystem>().Add(this);
        FitToScreen();
    }

    protected override void Disabled() => Runtime.Get<UISystem>().Remove(this);
}
