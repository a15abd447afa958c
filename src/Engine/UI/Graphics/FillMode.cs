namespace Windage.Engine.UI;

/// <summary>The way in which an image is uncovered as its fill amount grows.</summary>
public enum FillMode
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}
