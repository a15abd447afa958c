/*
 * Routes pointer changes to handler components on nodes. The input feed drives Route, while
 * UpdateHover is called separately and compares the hovered nodes with those of its previous call.
 * Press hit-tests once and stores the nodes for press, drag and click in the pointer's reused
 * PointerEvent; Drag and Release then work from those, wherever the pointer has gone, until
 * Release clears them. Handlers are called through Send.
 */
namespace Windage.Engine.UI;

/// <summary>Turns what pointers do into presses, drags, clicks and hovers on nodes.</summary>
internal sealed class PointerRouter
{
    private readonly UISystem _ui;
    private readonly List<PointerEvent> _events = [];
    private readonly PressSeries _mousePresses = new();
    private List<SceneObject> _entered = [];
    private List<SceneObject> _entering = [];

    public PointerRouter(UISystem ui)
    {
        _ui = ui;
        Input.Feed.PointerChanged += Route;
    }

    public SceneObject? Hovered { get; private set; }

    public void UpdateHover()
    {
        var e = EventOf(Input.Mouse);
        Hovered = Input.IsCursorCaptured ? null : Hit(e);
        _entering.Clear();
        // Collects the whole chain of hover handlers upwards, so moving from a panel onto a button
        // inside it enters the button without leaving the panel.
        for (
            var node = Hovered.NearestWith<IHoverHandler>();
            node is not null;
            node = node.Transform.Parent?.Owner.NearestWith<IHoverHandler>()
        )
            _entering.Add(node);

        foreach (var node in _entered)
            if (!_entering.Contains(node))
                Send<IHoverHandler>(node, e, static (handler, e) => handler.OnExit(e));
        foreach (var node in _entering)
            if (!_entered.Contains(node))
                Send<IHoverHandler>(node, e, static (handler, e) => handler.OnEnter(e));
        (_entered, _entering) = (_entering, _entered);
    }

    private static void Send<T>(SceneObject? node, PointerEvent e, Action<T, PointerEvent> call)
        where T : class
    {
        // Checked again before each component, because a handler may destroy or hide its own node;
        // the rest then hear nothing.
        for (var i = 0; node.Exists() && node.IsActive && i < node.Components.Length; i++)
        {
            if (node.Components[i] is not T handler || !node.Components[i].IsEnabled)
                continue;
            try
            {
                call(handler, e);
            }
            catch (Exception exception)
            {
                // A throwing handler is only logged, so the other handlers still run and Release
                // still gets to clear its state.
                Log.Exception(exception);
            }
        }
    }

    private static void Drag(PointerEvent e, Vector2 delta)
    {
        if (!e.Pointer.IsDown || e.Dragged is null)
            return;
        e.Delta = delta;
        if (!e.IsDragging)
        {
            // Only the mouse must leave the threshold first; other pointers drag from their first
            // move.
            if (e.Pointer.IsMouse && Vector2.Distance(e.Position, e.PressPosition) < UISystem.Current.DragThreshold)
                return;
            e.IsDragging = true;
            // The first step carries the whole way from the press. With a threshold of 6, two
            // moves of 4 along a line send nothing, then a Delta of 8.
            e.Delta = e.Position - e.PressPosition;
            // Dragging a different node, such as a list around a button, cancels the click; a node
            // that handles both keeps it.
            if (e.Dragged != e.Clicked)
                e.Clicked = null;
            Send<IDragHandler>(e.Dragged, e, static (handler, e) => handler.OnBeginDrag(e));
        }
        Send<IDragHandler>(e.Dragged, e, static (handler, e) => handler.OnDrag(e));
    }

    private void Route(Pointer pointer, PointerAction action, Vector2 delta)
    {
        var e = EventOf(pointer);
        switch (action)
        {
            case PointerAction.Press:
                Press(e);
                break;
            case PointerAction.Move:
                Drag(e, delta);
                break;
            case PointerAction.Wheel:
                e.Wheel = delta.Y;
                Send<IWheelHandler>(Hit(e).NearestWith<IWheelHandler>(), e, static (handler, e) => handler.OnWheel(e));
                break;
            default:
                // Any remaining action ends the press too, but only a real Release may click.
                Release(e, mayClick: action == PointerAction.Release);
                break;
        }
    }

    /// <summary>Whether a press of the mouse at a screen point now would reach nothing.</summary>
    public bool IgnoresMousePressAt(Vector2 point) => _mousePresses.WouldIgnore(point, HitAt(point));

    private void Press(PointerEvent e)
    {
        e.Target = Hit(e);
        // Ignores also counts the press into the series, so it must run exactly once per mouse
        // press.
        if (e.Pointer.IsMouse && _mousePresses.Ignores(e.Position, e.Target))
            e.Target = null;
        e.PressPosition = e.Position;
        // Each kind is sought on its own from Target upwards, so the three may be different nodes.
        e.Pressed = e.Target.NearestWith<IPressHandler>();
        e.Dragged = e.Target.NearestWith<IDragHandler>();
        e.Clicked = e.Target.NearestWith<IClickHandler>();
        // A press anywhere but on the field's own node, even on nothing, ends editing before
        // OnPress is heard.
        if (Input.Feed.KeyboardOwner is InputField field && field.Owner != e.Pressed)
            field.EndEditing();
        Send<IPressHandler>(e.Pressed, e, static (handler, e) => handler.OnPress(e));
    }

    private void Release(PointerEvent e, bool mayClick)
    {
        // Settled before any handler runs, since OnEndDrag or OnRelease may change what lies under
        // the pointer.
        var clicked =
            mayClick && e.Clicked is not null && Hit(e).NearestWith<IClickHandler>() == e.Clicked ? e.Clicked : null;
        e.Delta = e.Pointer.Delta;
        if (e.IsDragging)
            Send<IDragHandler>(e.Dragged, e, static (handler, e) => handler.OnEndDrag(e));
        e.IsDragging = false;
        Send<IPressHandler>(e.Pressed, e, static (handler, e) => handler.OnRelease(e));
        Send<IClickHandler>(clicked, e, static (handler, e) => handler.OnClick(e));
        e.Target = e.Pressed = e.Dragged = e.Clicked = null;
    }

    private SceneObject? Hit(PointerEvent e) => HitAt(e.Position);

    private SceneObject? HitAt(Vector2 point) => _ui.AcceptsInput ? _ui.HitTest(point) : null;

    private PointerEvent EventOf(Pointer pointer)
    {
        // Keeps the list index equal to the pointer's Id, filling any gap below it.
        while (_events.Count <= pointer.Id)
            _events.Add(new PointerEvent(Input.Pointers[_events.Count]));
        return _events[pointer.Id];
    }
}
