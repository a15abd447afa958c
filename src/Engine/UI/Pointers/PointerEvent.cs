namespace Windage.Engine.UI;

/// <summary>What a pointer just did, in screen pixels. The record is reused: copy what you keep.</summary>
public sealed class PointerEvent(Pointer pointer)
{
    public Pointer Pointer => pointer;
    public int PointerId => pointer.Id;
    public Vector2 Position => pointer.Position;

    /// <summary>The movement since the last drag step.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches; positive is away from the player.</summary>
    public float Wheel { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>The topmost node under the pointer when it went down.</summary>
    public SceneObject? Target { get; internal set; }

    internal SceneObject? Pressed { get; set; }
    internal SceneObject? Dragged { get; set; }
    internal SceneObject? Clicked { get; set; }
}
