namespace Windage.Engine.Rendering;

/// <summary>
/// Finds the runs of a large still mesh's triangles that lie close together, so that a view draws only the runs that it
/// reaches. A place's scenery is merged by the ground it stands on, and from a perch a third of what it drew lay wholly
/// behind the eye or off the picture's edges.
/// </summary>
/// <remarks>
/// The triangles keep the order they were made in: of two faces that meet a pixel at the same depth, such as a road's
/// markings and the road, the one drawn later shows, and nearby triangles gathered in a new order changed such pixels
/// in every place. What lies together was mostly made together, a building's walls and windows one after another.
/// </remarks>
internal static class MeshCells
{
    /// <summary>A run ends before it spans more than this, once it holds enough triangles to be worth a box of its own.</summary>
    public const float WidestSpan = 16;

    /// <summary>The most triangles in a run.</summary>
    public const int MostTriangles = 128;

    private const int FewestTriangles = 16;

    /// <summary>The runs, in order and covering every triangle; none for a mesh small enough to be a single run.</summary>
    public static MeshCell[] Find(
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        float widestSpan = WidestSpan
    )
    {
        var count = indices.Length / 3;
        if (count <= MostTriangles)
            return [];
        List<MeshCell> cells = [];
        var (first, box) = (0, Bounds.Empty);
        for (var triangle = 0; triangle < count; triangle++)
        {
            var grown = Including(box, triangle, vertices, indices);
            var held = triangle - first;
            if (held == MostTriangles || (held >= FewestTriangles && grown.Size.Length() > widestSpan))
            {
                cells.Add(new MeshCell(first, held, box));
                (first, grown) = (triangle, Including(Bounds.Empty, triangle, vertices, indices));
            }
            box = grown;
        }
        cells.Add(new MeshCell(first, count - first, box));
        return [.. cells];
    }

    private static Bounds Including(Bounds box, int triangle, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        for (var corner = 0; corner < 3; corner++)
            box = box.Including(vertices[indices[triangle * 3 + corner]].Position);
        return box;
    }
}
