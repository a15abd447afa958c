namespace Windage.Engine.Rendering;

/// <summary>Flat rectangles, centred on the origin, with a texture laid once across them.</summary>
public static class Sheet
{
    /// <summary>Faces up. Cut into cells, because one huge triangle loses precision near the camera.</summary>
    public static Mesh Level(Vector2 size, Color color) =>
        Grid(Vector3.UnitX * size.X, Vector3.UnitZ * size.Y, color, cells: 8);

    /// <summary>Faces a viewer who looks along +Z.</summary>
    public static Mesh Upright(Vector2 size, Color color) =>
        Grid(Vector3.UnitX * size.X, Vector3.UnitY * size.Y, color, cells: 1);

    private static Mesh Grid(Vector3 right, Vector3 up, Color color, int cells)
    {
        var normal = Vector3.Normalize(Vector3.Cross(up, right));
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        for (var y = 0; y <= cells; y++)
        for (var x = 0; x <= cells; x++)
        {
            var share = new Vector2(x, y) / cells;
            int corner = vertices.Count,
                above = corner + cells + 1;
            vertices.Add(
                new Vertex(right * (share.X - 0.5f) + up * (share.Y - 0.5f), normal, color)
                {
                    Uv = new Vector2(share.X, 1 - share.Y),
                }
            );
            if (x < cells && y < cells)
                indices.AddRange((ReadOnlySpan<int>)[corner, above, above + 1, corner, above + 1, corner + 1]);
        }
        return new Mesh([.. vertices], [.. indices]);
    }
}
