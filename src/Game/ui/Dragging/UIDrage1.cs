namespace FrameWork;

/// <summary>The panel of the HUD editor, which may be moved anywhere on screen but over its bottom strip.</summary>
public sealed class UIDrage1 : DragHandle
{
    private const float BottomStrip = 70;
    private static readonly Vector2 PanelSize = new(1006, 528);

    protected override (Vector2 Min, Vector2 Max) Limits
    {
        get
        {
            var reach = (CanvasSize - PanelSize) / 2;
            return (new Vector2(0, BottomStrip) - reach, reach);
        }
    }
}
