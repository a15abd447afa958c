namespace Windage.Engine.Rendering;

/// <summary>The small static meshes of one cell of the world, merged into one draw call.</summary>
internal sealed class StaticBatch(StaticBatch.Key key)
{
    private const float CellSize = 48;

    // Larger meshes are worth a call of their own, and copying them would cost much memory.
    internal const int MostVertices = 1500;

    private readonly HashSet<DrawItem> _members = [];
    private bool _isStale;

    public readonly record struct Key(int X, int Z, int Layer, bool CastsShadows);

    public Key Cell => key;
    public bool IsEmpty => _members.Count == 0;
    public DrawItem Item { get; } =
        new(new Mesh { Name = "Static batch", MayLetGoOfVertices = true })
        {
            IsStatic = true,
            Layer = key.Layer,
            CastsShadows = key.CastsShadows,
        };

    // A mesh on the graphics card alone has nothing left to copy from.
    public static bool Accepts(DrawItem item) =>
        item is { Material: null, IsSkinned: false, Mesh.HasLetGoOfVertices: false }
        && item.Mesh.VertexCount <= MostVertices;

    public static Key KeyOf(DrawItem item) =>
        new(
            (int)MathF.Floor(item.Bounds.Center.X / CellSize),
            (int)MathF.Floor(item.Bounds.Center.Z / CellSize),
            item.Layer,
            item.CastsShadows
        );

    public void Add(DrawItem item)
    {
        _members.Add(item);
        item.Batch = this;
        _isStale = true;
    }

    public void Remove(DrawItem item)
    {
        _members.Remove(item);
        item.Batch = null;
        _isStale = true;
    }

    public void Refresh()
    {
        if (!_isStale)
            return;
        _isStale = false;
        // Only the card reads the merged copy, so it waits for it off the managed heap: as arrays, a place's cells
        // would be left as garbage on the large objects' heap the moment they were drawn, until a full collection.
        int vertexCount = 0,
            indexCount = 0;
        foreach (var member in _members)
        {
            vertexCount += member.Mesh.Vertices.Length;
            indexCount += member.Mesh.Indices.Length;
        }
        var merged = new WaitingGeometry(vertexCount, indexCount);
        int firstVertex = 0,
            firstIndex = 0;
        foreach (var member in _members)
        {
            CopyVertices(member, merged.Filled[firstVertex..]);
            CopyIndices(member, merged.FilledIndices[firstIndex..], firstVertex);
            firstVertex += member.Mesh.Vertices.Length;
            firstIndex += member.Mesh.Indices.Length;
        }
        Item.Mesh.SetForCard(merged);
        // A cell of the world holds the parts of buildings that stand in it, and a perch in its midst sees few of them.
        Item.Mesh.FindCells();
        Item.Bounds = Item.Mesh.Bounds;
    }

    private static void CopyVertices(DrawItem member, Span<Vertex> to)
    {
        var world = member.World;
        var forNormals = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var from = member.Mesh.Vertices;
        for (var i = 0; i < from.Length; i++)
        {
            to[i] = from[i];
            to[i].Position = Vector3.Transform(from[i].Position, world);
            to[i].Normal = Vector3.Normalize(Vector3.TransformNormal(from[i].Normal, forNormals));
        }
    }

    private static void CopyIndices(DrawItem member, Span<int> to, int firstVertex)
    {
        var from = member.Mesh.Indices;
        var isMirrored = member.World.GetDeterminant() < 0;
        for (var i = 0; i < from.Length; i++)
            to[i] = firstVertex + from[isMirrored ? from.Length - 1 - i : i];
    }
}
