namespace Windage.Engine.UI;

/// <summary>The kit's plate: a rectangle with two cut corners, or four round ones, and an optional outline and glow.</summary>
public class Panel : Image
{
    private const int CornerSteps = 8;

    public Panel() => BlocksPointer = true;

    /// <summary>How much is cut from the upper-left and lower-right corners.</summary>
    public float Cut { get; set; } = 16;

    /// <summary>A radius for all four corners, in place of the cut.</summary>
    public float Round { get; set; }
    public Color Outline { get; set; }
    public float OutlineWidth { get; set; } = 2;

    /// <summary>A soft light or shadow around it; clear for none.</summary>
    public Color Glow { get; set; }
    public float GlowReach { get; set; } = 24;

    protected override void BuildShape(UIMesh mesh, Rect area)
    {
        area = mesh.Snap(area);
        Span<Vector2> points = stackalloc Vector2[4 * (CornerSteps + 1)];
        var outline = points[..(Round > 0 ? TraceRound(area, points) : TraceCut(area, mesh.WholePixels(Cut), points))];
        if (Glow.A > 0)
            mesh.AddGlow(outline, GlowReach, Glow);
        var firstVertex = mesh.Vertices.Count;
        if (Color.A > 0)
            mesh.AddConvex(outline, Color);
        ApplyGradient(mesh, firstVertex, area);
        if (Outline.A > 0)
            mesh.AddBorder(outline, mesh.WholePixels(OutlineWidth), Outline);
    }

    private static int TraceCut(Rect area, float cut, Span<Vector2> points)
    {
        cut = Math.Min(cut, Math.Min(area.Width, area.Height) - 0.01f);
        ReadOnlySpan<Vector2> corners =
            cut > 0
                ?
                [
                    area.Min,
                    new(area.Right - cut, area.Y),
                    new(area.Right, area.Y + cut),
                    area.Max,
                    new(area.X + cut, area.Top),
                    new(area.X, area.Top - cut),
                ]
                : [area.Min, new(area.Right, area.Y), area.Max, new(area.X, area.Top)];
        corners.CopyTo(points);
        return corners.Length;
    }

    private int TraceRound(Rect area, Span<Vector2> points)
    {
        // Just short of a half circle, so that no two points coincide.
        var radius = Math.Min(Round, Math.Min(area.Width, area.Height) * 0.495f);
        var centres = area.Grow(-radius);
        for (var i = 0; i < points.Length; i++)
        {
            var (corner, step) = Math.DivRem(i, CornerSteps + 1);
            var (sin, cos) = MathF.SinCos((corner + (float)step / CornerSteps) * MathF.PI / 2);
            points[i] = centres.At(new(corner is 0 or 3 ? 1 : 0, corner < 2 ? 1 : 0)) + new Vector2(cos, sin) * radius;
        }
        return points.Length;
    }
}
