namespace Windage.Engine;

/// <summary>A button of the mouse. The left one drives <see cref="Input.Mouse"/> while the cursor is free.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
