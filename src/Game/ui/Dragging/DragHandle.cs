namespace FrameWork;

/// <summary>A widget that follows the pointer that drags it, within limits.</summary>
public abstract class DragHandle : Widget, IDragHandler
{
    /// <summary>Keeps the point that was grabbed under the pointer, instead of the pivot.</summary>
    public bool m_isPrecision;

    private Vector2 m_offset;

    protected static Vector2 CanvasSize => RootCanvas.Instance.CurrentCanvas.Size;

    /// <summary>The lowest and highest anchored position.</summary>
    protected abstract (Vector2 Min, Vector2 Max) Limits { get; }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        m_offset = m_isPrecision ? Transform.Position.XY - e.PressPosition : Vector2.Zero;
        OnDrag(e);
    }

    public virtual void OnDrag(PointerEvent e)
    {
        Transform.Position = new(e.Position + m_offset, 0);
        var (min, max) = Limits;
        Rect.AnchoredPosition = Vector2.Clamp(Rect.AnchoredPosition, min, max);
    }

    public virtual void OnEndDrag(PointerEvent e) => OnDrag(e);
}
