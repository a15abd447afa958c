namespace Windage.Engine.UI;

/// <summary>Keeps the canvases in order and laid out, finds what a pointer is on, and lists what to draw.</summary>
public sealed class UISystem : FrameSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly PointerRouter _pointers;
    private UIPainter? _painter;

    public UISystem()
    {
        _pointers = new PointerRouter(this);
        Screen.Resized += LayOut;
    }

    public static UISystem Current => Runtime.Get<UISystem>();

    public override FramePhase Phase => FramePhase.Layout;

    /// <summary>When clear, no new press, hover or wheel reaches the UI. Presses under way are still released.</summary>
    public bool AcceptsInput { get; set; } = true;

    /// <summary>How many pixels the mouse must move before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 8;

    /// <summary>The node under the free cursor.</summary>
    public SceneObject? Hovered => _pointers.Hovered;

    /// <summary>The topmost node that would catch a press at a screen point.</summary>
    public SceneObject? HitTest(Vector2 screenPoint)
    {
        SortCanvases();
        for (var i = _canvases.Count - 1; i >= 0; i--)
            if (HitTester.Find(_canvases[i], screenPoint) is { } hit)
                return hit;
        return null;
    }

    /// <summary>
    /// Whether a press of the mouse at a screen point now would reach nothing, being one of a quick series of presses
    /// there that began on another widget: what a click opens where the pointer stands takes no double click's second
    /// press.
    /// </summary>
    public bool IgnoresMousePressAt(Vector2 screenPoint) => _pointers.IgnoresMousePressAt(screenPoint);

    /// <summary>For the host: this frame's triangles. Only this call rasterises text and pictures. The list is reused.</summary>
    public UIDrawList Paint()
    {
        SortCanvases();
        return (_painter ??= new UIPainter()).Paint(_canvases);
    }

    /// <summary>
    /// Every graphic that a paint would draw now, in the order drawn, so that a check can tell what lies over what.
    /// It walks every canvas: not for per-frame code.
    /// </summary>
    public List<DrawnGraphic> DrawnInOrder()
    {
        SortCanvases();
        var drawn = new List<DrawnGraphic>();
        DrawOrder.Collect(_canvases, drawn);
        return drawn;
    }

    /// <summary>Lays out a widget and what it holds now, within where its parent already stands.</summary>
    public void LayOut(Transform root) => LayoutPass.Run(root);

    /// <summary>Lays out every canvas now.</summary>
    public void LayOut()
    {
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsRoot)
                continue;
            canvas.FitToScreen();
            LayoutPass.Run(canvas.Transform);
        }
    }

    /// <summary>
    /// Lays out every canvas and starts drawing the large pictures on them on other threads, for a first paint that is
    /// still some work away.
    /// </summary>
    public void DrawPicturesAhead()
    {
        LayOut();
        foreach (var canvas in _canvases)
            if (canvas.IsRoot && canvas.IsActiveAndEnabled)
                foreach (var image in canvas.Owner.GetAllInChildren<Image>())
                    image.DrawAhead(canvas.Scale);
    }

    /// <summary>
    /// Lets go of the large pictures' copies that the last paint did not draw, and their copies on the card, as a cover
    /// that hides the menus does before a place is drawn beneath it.
    /// </summary>
    public void LetGoOfPicturesNotShown() => Runtime.Get<LargePictures>().LetGoOfUnshown();

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public override void Step()
    {
        LayOut();
        _pointers.UpdateHover();
    }

    // An insertion sort, because it is stable and allocates nothing.
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        for (var j = i; j > 0 && _canvases[j - 1].Order > _canvases[j].Order; j--)
            (_canvases[j - 1], _canvases[j]) = (_canvases[j], _canvases[j - 1]);
    }
}
