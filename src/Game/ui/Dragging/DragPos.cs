namespace FrameWork;

/// <summary>Passes the drags on its rectangle to two callbacks.</summary>
public sealed class DragPos : Widget, IDragHandler
{
    [RuntimeOnly]
    public Action<PointerEvent>? OnDragCallback;

    [RuntimeOnly]
    public Action<PointerEvent>? OnEndDragCallback;

    public void OnDrag(PointerEvent e) => OnDragCallback?.Invoke(e);

    public void OnEndDrag(PointerEvent e) => OnEndDragCallback?.Invoke(e);
}
