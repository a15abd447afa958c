namespace FrameWork;

/// <summary>A surface that reports the drags of the pointers that pressed on it, in screen pixels.</summary>
public partial class UIScrollBase : Widget, IPressHandler, IDragHandler
{
    private readonly HashSet<int> pointerIds = [];
    private Action<Vector2>? onDragPrepare;
    private Action<Vector2, Vector2>? onDragUp;
    private Action<Vector2, Vector2, float>? onDrag;

    /// <summary>For a derived surface to raise; this one never does.</summary>
    protected Action<Vector2, Vector2>? onDragDown { get; private set; }

    /// <summary>Called with the position of each press.</summary>
    public void AddDragPrepare(Action<Vector2> callBack) => onDragPrepare += callBack;

    public void AddDragDown(Action<Vector2, Vector2> callBack) => onDragDown += callBack;

    /// <summary>Called with the position and the last step as a drag ends.</summary>
    public void AddDragUp(Action<Vector2, Vector2> callBack) => onDragUp += callBack;

    /// <summary>Called with the position, the step and a time of 0.</summary>
    public void AddDrag(Action<Vector2, Vector2, float> callBack) => onDrag += callBack;

    public void ClearDragDown() => onDragDown = null;

    /// <summary>Drops every callback, whichever is given.</summary>
    public void ClearDragUp(Action<Vector2, Vector2>? callBack = null) => onDragUp = null;

    /// <inheritdoc cref="ClearDragUp"/>
    public void ClearDrag(Action<Vector2, Vector2, float>? callBack = null) => onDrag = null;

    public virtual void OnPress(PointerEvent e)
    {
        pointerIds.Add(e.PointerId);
        onDragPrepare?.Invoke(e.Position);
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (pointerIds.Contains(e.PointerId))
            onDrag?.Invoke(e.Position, e.Delta, 0);
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        if (pointerIds.Remove(e.PointerId))
            onDragUp?.Invoke(e.Position, e.Delta);
    }

    public virtual void OnRelease(PointerEvent e) => pointerIds.Remove(e.PointerId);

    protected override void Destroyed() => (onDragPrepare, onDragDown, onDragUp, onDrag) = (null, null, null, null);
}
