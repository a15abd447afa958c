namespace Windage.Engine;

/// <summary>
/// Something that presses the screen: the mouse, or a virtual finger that a key binding works.
/// Calls take effect at once. A virtual pointer's drag has no dead zone.
/// </summary>
public sealed class Pointer
{
    private readonly InputFeed _feed;
    private long _pressedFrame = -1;
    private long _releasedFrame = -1;
    private long _movedFrame = -1;
    private Vector2 _delta;

    internal Pointer(InputFeed feed, int id) => (_feed, Id) = (feed, id);

    /// <summary>0 for the mouse; virtual pointers count from 1.</summary>
    public int Id { get; }
    public bool IsMouse => Id == 0;
    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }
    public bool WasPressed => _pressedFrame == Time.Frame;
    public bool WasReleased => _releasedFrame == Time.Frame;

    /// <summary>The movement of this frame, in pixels.</summary>
    public Vector2 Delta => _movedFrame == Time.Frame ? _delta : default;

    /// <summary>Presses whatever is on top at a screen point.</summary>
    public void Press(Vector2 position)
    {
        Release();
        Position = position;
        IsDown = true;
        _pressedFrame = Time.Frame;
        _feed.Report(this, PointerAction.Press);
    }

    public void MoveBy(Vector2 delta)
    {
        if (delta != default)
            Drag(delta);
    }

    /// <summary>Like <see cref="MoveBy"/>, but the widget under it hears of a move of nothing too.</summary>
    public void Drag(Vector2 delta)
    {
        _delta = Delta + delta;
        _movedFrame = Time.Frame;
        Position += delta;
        _feed.Report(this, PointerAction.Move, delta);
    }

    public void MoveTo(Vector2 position)
    {
        MoveBy(position - Position);
        Position = position;
    }

    public void Release() => Lift(PointerAction.Release);

    /// <summary>Releases without completing a click.</summary>
    public void Cancel() => Lift(PointerAction.Cancel);

    private void Lift(PointerAction action)
    {
        if (!IsDown)
            return;
        IsDown = false;
        _releasedFrame = Time.Frame;
        _feed.Report(this, action);
    }
}

internal enum PointerAction
{
    Press,
    Move,
    Release,
    Cancel,
    Wheel,
}
