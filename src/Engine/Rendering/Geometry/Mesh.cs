namespace Windage.Engine.Rendering;

/// <summary>
/// Triangles to draw. The front of triangle (a, b, c) is the side that
/// <c>Cross(b - a, c - a)</c> points to: clockwise, as a viewer sees it.
/// </summary>
public sealed class Mesh
{
    public const int MaxBones = 128;

    private Bounds[]? _boneBounds;
    private MeshCell[] _cells = [];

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

    /// <summary>Whether the vertices are on the graphics card alone, or wait off the managed heap to go there.</summary>
    public bool HasLetGoOfVertices { get; private set; }

    /// <summary>
    /// The vertices and indices of a mesh that only the card reads, waiting off the managed heap for the host to copy
    /// them there; <see cref="LetGoOfVertices"/> then hands them back. Null once they have gone, or for plain arrays.
    /// </summary>
    public WaitingGeometry? Waiting { get; private set; }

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

    /// <summary>
    /// The runs of nearby triangles that a view may draw without the rest, in order and covering them all; empty for a
    /// mesh drawn whole. See <see cref="FindCells"/>.
    /// </summary>
    public ReadOnlySpan<MeshCell> Cells => _cells;

    public void Set(Vertex[] vertices, int[] indices)
    {
        Check(vertices.Length, indices);
        LetGoOfWaiting();
        HasLetGoOfVertices = false;
        Vertices = vertices;
        Indices = indices;
        VertexCount = vertices.Length;
        TriangleCount = indices.Length / 3;
        Apply();
    }

    /// <summary>
    /// Gives a mesh that only the graphics card will read its vertices and indices, which wait off the managed heap
    /// until the host has copied them (see <see cref="Waiting"/>).
    /// </summary>
    public void SetForCard(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        Check(vertices.Length, indices);
        SetForCard(new WaitingGeometry(vertices, indices));
    }

    /// <summary>As <see cref="SetForCard(ReadOnlySpan{Vertex}, ReadOnlySpan{int})"/>, taking geometry filled in place.</summary>
    internal void SetForCard(WaitingGeometry geometry)
    {
        Check(geometry.VertexCount, geometry.Indices);
        LetGoOfWaiting();
        Waiting = geometry;
        Vertices = [];
        Indices = [];
        (MayLetGoOfVertices, HasLetGoOfVertices) = (true, true);
        VertexCount = geometry.VertexCount;
        TriangleCount = geometry.IndexCount / 3;
        Bounds = BoundsOf(geometry.Vertices);
        _boneBounds = null;
        _cells = [];
        Version++;
    }

    /// <summary>
    /// Finds the runs of nearby triangles in a large mesh that stands still, so that a view draws only the runs that it
    /// reaches (<see cref="Cells"/>). A bone's vertices are in the bone's own space, so a body is drawn whole.
    /// </summary>
    /// <param name="widestSpan">How far across a run may reach once it holds a few triangles.</param>
    internal void FindCells(float widestSpan = MeshCells.WidestSpan)
    {
        _cells = Waiting is { } waiting
            ? MeshCells.Find(waiting.Vertices, waiting.Indices, widestSpan)
            : MeshCells.Find(Vertices, Indices, widestSpan);
        Version++;
    }

    /// <summary>For the host, once the graphics card has a copy of a mesh that allows it: the vertices go.</summary>
    public void LetGoOfVertices()
    {
        LetGoOfWaiting();
        if (!MayLetGoOfVertices || HasLetGoOfVertices)
            return;
        Vertices = [];
        Indices = [];
        _boneBounds = null;
        HasLetGoOfVertices = true;
    }

    /// <summary>Takes note of changes made to <see cref="Vertices"/> in place. The mesh is drawn whole from then on.</summary>
    public void Apply()
    {
        if (HasLetGoOfVertices)
            throw LetGo();
        Bounds = BoundsOf(Vertices);
        _boneBounds = null;
        // Moved vertices may have left their cells' boxes.
        _cells = [];
        Version++;
    }

    private static Bounds BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        var min = vertices.Length > 0 ? vertices[0].Position : Vector3.Zero;
        var max = min;
        foreach (ref readonly var vertex in vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }
        return new Bounds(min, max);
    }

    private static void Check(int vertexCount, ReadOnlySpan<int> indices)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Indices come three to a triangle.", nameof(indices));
        foreach (var index in indices)
            if ((uint)index >= (uint)vertexCount)
                throw new ArgumentException(
                    $"Index {index} is outside the mesh's {vertexCount} vertices.",
                    nameof(indices)
                );
    }

    private void LetGoOfWaiting()
    {
        Waiting?.Dispose();
        Waiting = null;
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
