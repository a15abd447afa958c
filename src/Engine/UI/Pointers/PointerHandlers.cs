namespace Windage.Engine.UI;

/// <summary>
/// A component that hears pointers; its node's rectangle catches them. An event goes to the nearest node, from the
/// one that was hit upwards, that handles its kind. The order is press, drags, drag end, release, click.
/// </summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent e);

    /// <summary>Always follows a press, wherever the pointer has gone, unless the node was hidden meanwhile.</summary>
    void OnRelease(PointerEvent e) { }
}

public interface IClickHandler : IPointerHandler
{
    /// <summary>Pressed and released on the same node, without dragging something else in between.</summary>
    void OnClick(PointerEvent e);
}

public interface IDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent e) { }
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e) { }
}

public interface IHoverHandler : IPointerHandler
{
    void OnEnter(PointerEvent e);
    void OnExit(PointerEvent e);
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(PointerEvent e);
}

/// <summary>Lets pointers through parts of a node and of everything below it.</summary>
public interface IHitFilter
{
    bool Catches(Vector2 screenPoint);
}
