namespace Windage.Engine.UI;

// Edges are smoothed by a band one pixel wide that fades out, so shapes are sharp at any size and cost no texture.
public sealed partial class UIMesh
{
    /// <summary>Fills a convex outline given anticlockwise.</summary>
    public void AddConvex(ReadOnlySpan<Vector2> outline, Color color)
    {
        var inner = AddLoop(outline, -PixelSize / 2, color);
        for (var i = 2; i < outline.Length; i++)
            AddTriangle(inner, inner + i - 1, inner + i);
        JoinLoops(inner, AddLoop(outline, PixelSize / 2, color.WithAlpha(0)), outline.Length);
    }

    /// <summary>Draws a line along the inside of a closed outline given anticlockwise.</summary>
    public void AddBorder(ReadOnlySpan<Vector2> outline, float width, Color color)
    {
        var half = PixelSize / 2;
        width = Math.Max(width, PixelSize);
        var first = AddLoop(outline, half, color.WithAlpha(0));
        AddLoop(outline, -half, color);
        AddLoop(outline, half - width, color);
        AddLoop(outline, -half - width, color.WithAlpha(0));
        for (var band = 0; band < 3; band++)
            JoinLoops(first + band * outline.Length, first + (band + 1) * outline.Length, outline.Length);
    }

    /// <summary>Surrounds an outline with a soft glow or shadow.</summary>
    public void AddGlow(ReadOnlySpan<Vector2> outline, float reach, Color color)
    {
        const int Bands = 4;
        var (previous, count) = (0, 0);
        for (var band = 0; band <= Bands; band++)
        {
            var left = 1 - (float)band / Bands;
            var first = Vertices.Count;
            AddRoundedLoop(
                outline,
                reach * (1 - left) - PixelSize / 2,
                color.WithAlpha(color.A * MathF.Pow(left, 2.5f))
            );
            if (band > 0)
                JoinLoops(previous, first, count);
            (previous, count) = (first, Vertices.Count - first);
        }
    }

    /// <summary>Adds a closed row of vertices, a distance outside an outline, and returns the first.</summary>
    public int AddLoop(ReadOnlySpan<Vector2> outline, float outset, Color color)
    {
        var first = Vertices.Count;
        var before = Outward(outline[^1], outline[0]);
        for (var i = 0; i < outline.Length; i++)
        {
            var after = Outward(outline[i], outline[(i + 1) % outline.Length]);
            Add(outline[i] + (before + after) / Math.Max(0.25f, 1 + Vector2.Dot(before, after)) * outset, color);
            before = after;
        }
        return first;
    }

    public void JoinLoops(int a, int b, int count)
    {
        for (var i = 0; i < count; i++)
            AddQuad(a + i, b + i, b + (i + 1) % count, a + (i + 1) % count);
    }

    // Fans out at sharp corners, where a mitre would make a spike.
    private void AddRoundedLoop(ReadOnlySpan<Vector2> outline, float outset, Color color)
    {
        var before = Outward(outline[^1], outline[0]);
        for (var i = 0; i < outline.Length; i++)
        {
            var after = Outward(outline[i], outline[(i + 1) % outline.Length]);
            var steps = Vector2.Dot(before, after) switch
            {
                < 0.5f => 4,
                < 0.9f => 2,
                _ => 0,
            };
            for (var step = 0; step <= steps; step++)
                Add(
                    outline[i]
                        + Vector2.Normalize(Vector2.Lerp(before, after, steps == 0 ? 0.5f : (float)step / steps))
                            * outset,
                    color
                );
            before = after;
        }
    }

    private static Vector2 Outward(Vector2 from, Vector2 to) =>
        from == to ? default : Vector2.Normalize(new(to.Y - from.Y, from.X - to.X));
}
