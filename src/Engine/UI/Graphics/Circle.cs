namespace Windage.Engine.UI;

/// <summary>A disc or ring that fills its rectangle, or everything outside it. Its fill turns clockwise.</summary>
public class Circle : Image
{
    private const int MostPoints = 160;
    private const float FarAway = 8000;

    public Circle() => FillMode = FillMode.Clockwise;

    /// <summary>The ring's width; 0 for a disc.</summary>
    public float Thickness { get; set; }

    /// <summary>The width over which the edge fades inwards; 0 for a sharp one.</summary>
    public float Softness { get; set; }

    /// <summary>Covers the screen around the circle instead, like the body of a scope.</summary>
    public bool IsHole { get; set; }

    protected internal override bool DrawsOutside => IsHole;

    protected override void BuildShape(UIMesh mesh, Rect area)
    {
        if (Color.A <= 0)
            return;
        var radius = area.Size / 2;
        var count = Math.Clamp((int)(7 * MathF.Sqrt(Math.Max(radius.X, radius.Y) / mesh.PixelSize)), 12, MostPoints);
        Span<Vector2> outline = stackalloc Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / count);
            outline[i] = area.Centre + new Vector2(cos, sin) * radius;
        }

        if (IsHole)
        {
            var edge = mesh.AddLoop(outline, mesh.PixelSize / 2, Color);
            mesh.JoinLoops(edge, mesh.AddLoop(outline, -mesh.PixelSize / 2 - Softness, Color.WithAlpha(0)), count);
            mesh.JoinLoops(edge, mesh.AddLoop(outline, FarAway, Color), count);
        }
        else if (Thickness > 0)
            mesh.AddBorder(outline, Thickness, Color);
        else
        {
            var core = Vector2.Max(new(mesh.PixelSize), radius - new Vector2(Softness));
            foreach (ref var point in outline)
                point = area.Centre + (point - area.Centre) * core / radius;
            mesh.AddConvex(outline, Color);
            if (Softness > 0)
                mesh.AddGlow(outline, Softness, Color);
        }
        ApplyGradient(mesh, 0, area);
    }
}
