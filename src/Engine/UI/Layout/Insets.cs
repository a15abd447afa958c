namespace Windage.Engine.UI;

/// <summary>A distance from each edge. Templates write one number, [sides, top and bottom] or [left, top, right, bottom].</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
