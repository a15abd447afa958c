namespace Windage.Engine.Rendering;

/// <summary>A beam, a wire or a flight path through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public Vector3[] Points { get; set; } = [];

    /// <summary>Whether the points are in the world; otherwise they move with the object.</summary>
    public bool WorldSpace { get; set; } = true;

    protected override int PointCount => Points.Length;

    /// <summary>Makes room for more points if needed.</summary>
    public void SetPosition(int index, Vector3 point)
    {
        if (index >= Points.Length)
            Points = [.. Points, .. new Vector3[index + 1 - Points.Length]];
        Points[index] = point;
    }

    protected override Vector3 PointAt(int index, out float share)
    {
        share = index / Math.Max(1f, Points.Length - 1);
        return WorldSpace ? Points[index] : Vector3.Transform(Points[index], Transform.WorldMatrix);
    }
}
