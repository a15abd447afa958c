namespace Windage.Engine.Rendering;

/// <summary>
/// Triangles to draw. The front of triangle (a, b, c) is the side that
/// <c>Cross(b - a, c - a)</c> points to: clockwise, as a viewer sees it.
/// </summary>
public sealed class Mesh
{
    public const int MaxBones = 128;

    private Bounds[]? _boneBounds;

    public Mesh() { }

    public Mesh(Vertex[] vertices, int[] indices) => Set(vertices, indices);

    public string Name { get; set; } = "";

    /// <summary>
    /// A lighter mesh of the same bones and colours, drawn in its place where it covers only a few pixels. Scenery
    /// that is batched has none.
    /// </summary>
    public Mesh? Distant { get; set; }

    /// <summary>May be changed in place, followed by <see cref="Apply"/>.</summary>
    public Vertex[] Vertices
    {
        get => HasLetGoOfVertices ? throw LetGo() : field;
        private set;
    } = [];

    public int[] Indices
    {
        get => HasLetGoOfVertices ? throw LetGo() : field;
        private set;
    } = [];

    /// <summary>
    /// Whether the host may drop <see cref="Vertices"/> and <see cref="Indices"/> once the graphics card has its copy:
    /// for a mesh that is only ever drawn, which nothing reads back. <see cref="Set"/> gives it new ones.
    /// </summary>
    public bool MayLetGoOfVertices { get; set; }

    /// <summary>Whether the vertices are on the graphics card alone.</summary>
    public bool HasLetGoOfVertices { get; private set; }

    /// <summary>How many vertices the mesh has, on the graphics card alone or not.</summary>
    public int VertexCount { get; private set; }

    /// <summary>
    /// For each bone, the matrix from the mesh's space to the bone's own at rest. Left empty, every
    /// vertex is taken to be in its bone's space already.
    /// </summary>
    public Matrix4x4[] BindPoses
    {
        get;
        set
        {
            field = value;
            _boneBounds = null;
        }
    } = [];

    public Bounds Bounds { get; private set; }

    /// <summary>Grows with every change, so that copies on the graphics card know when they are stale.</summary>
    public int Version { get; private set; }

    public int TriangleCount { get; private set; }

    public void Set(Vertex[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Indices come three to a triangle.", nameof(indices));
        foreach (var index in indices)
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException(
                    $"Index {index} is outside the mesh's {vertices.Length} vertices.",
                    nameof(indices)
                );
        HasLetGoOfVertices = false;
        Vertices = vertices;
        Indices = indices;
        VertexCount = vertices.Length;
        TriangleCount = indices.Length / 3;
        Apply();
    }

    /// <summary>For the host, once the graphics card has a copy of a mesh that allows it: the vertices go.</summary>
    public void LetGoOfVertices()
    {
        if (!MayLetGoOfVertices || HasLetGoOfVertices)
            return;
        Vertices = [];
        Indices = [];
        _boneBounds = null;
        HasLetGoOfVertices = true;
    }

    /// <summary>Takes note of changes made to <see cref="Vertices"/> in place.</summary>
    public void Apply()
    {
        if (HasLetGoOfVertices)
            throw LetGo();
        var min = Vertices.Length > 0 ? Vertices[0].Position : Vector3.Zero;
        var max = min;
        foreach (ref readonly var vertex in Vertices.AsSpan())
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }
        Bounds = new Bounds(min, max);
        _boneBounds = null;
        Version++;
    }

    public Mesh Copy() => new([.. Vertices], [.. Indices]) { Name = Name, BindPoses = [.. BindPoses] };

    private InvalidOperationException LetGo() => new($"The mesh {Name} keeps its vertices on the graphics card alone.");

    /// <summary>The box round each bone's vertices, in the bone's space; empty for a bone that carries none.</summary>
    internal ReadOnlySpan<Bounds> BoneBounds => _boneBounds ??= MeasureBones();

    private Bounds[] MeasureBones()
    {
        var boxes = new Bounds[MaxBones];
        Array.Fill(boxes, Bounds.Empty);
        foreach (ref readonly var vertex in Vertices.AsSpan())
        {
            Include(vertex.Bone, vertex.Position);
            if (vertex.SecondWeight > 0)
                Include(vertex.SecondBone, vertex.Position);
        }
        return boxes;

        void Include(int bone, Vector3 point)
        {
            if (bone < MaxBones)
                boxes[bone] = boxes[bone]
                    .Including(bone < BindPoses.Length ? Vector3.Transform(point, BindPoses[bone]) : point);
        }
    }
}
