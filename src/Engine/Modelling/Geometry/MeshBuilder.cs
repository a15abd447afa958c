using System.Runtime.InteropServices;
using Windage.Engine.Rendering;

namespace Windage.Engine.Modelling;

/// <summary>
/// Collects flat-shaded faces into one mesh. What is added takes the current <see cref="Placement"/>,
/// <see cref="Finish"/> and <see cref="Bone"/>; <see cref="Solids"/> adds whole shapes.
/// </summary>
public sealed class MeshBuilder
{
    private const float NoArea = 1e-20f;
    private const float FlatEnough = 0.97f;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private Vertex _surface;
    private bool _isMirrored;
    private bool _hasTintedFaces;

    public MeshBuilder() => Finish = Color.White;

    /// <summary>From the space that shapes are given in to the mesh's. It may mirror.</summary>
    public Matrix4x4 Placement
    {
        get;
        set
        {
            field = value;
            _isMirrored = value.GetDeterminant() < 0;
        }
    } = Matrix4x4.Identity;

    public Finish Finish
    {
        get;
        set
        {
            field = value;
            _surface = new Vertex(default, default, value.Color)
            {
                Gloss = value.Gloss,
                Emission = value.Emission,
                NightGlow = value.NightGlow,
                Window = value.Window,
                IgnoresTint = !value.TakesTint,
            };
        }
    }

    public byte Bone { get; set; }

    public int TriangleCount => _indices.Count / 3;

    internal int VertexCount => _vertices.Count;
    internal int IndexCount => _indices.Count;

    /// <summary>The longest side of the box round the vertices added since a count was taken.</summary>
    internal float SizeSince(int vertex)
    {
        if (vertex >= _vertices.Count)
            return 0;
        var (min, max) = (_vertices[vertex].Position, _vertices[vertex].Position);
        foreach (ref readonly var added in CollectionsMarshal.AsSpan(_vertices)[vertex..])
            (min, max) = (Vector3.Min(min, added.Position), Vector3.Max(max, added.Position));
        var size = max - min;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }

    /// <summary>Takes back what was added since the counts were taken.</summary>
    internal void Truncate(int vertices, int indices)
    {
        _vertices.RemoveRange(vertices, _vertices.Count - vertices);
        _indices.RemoveRange(indices, _indices.Count - indices);
    }

    /// <summary>Works in a nested space until the result is disposed, which also restores the finish.</summary>
    public Scope At(Matrix4x4 placement)
    {
        var scope = new Scope(this, Placement, Finish);
        Placement = placement * Placement;
        return scope;
    }

    /// <inheritdoc cref="At(Matrix4x4)"/>
    public Scope At(Vector3 position, Vector3 eulerAngles = default, Vector3? scale = null) =>
        At(Compose(position, eulerAngles, scale ?? Vector3.One));

    /// <summary>Corners run clockwise as seen from the front.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c) => AddTriangle(ToMesh(a), ToMesh(b), ToMesh(c), _isMirrored);

    /// <summary>Corners run clockwise as seen from the front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        AddQuad(ToMesh(a), ToMesh(b), ToMesh(c), ToMesh(d), _isMirrored);

    /// <summary>A flat face, which may be concave. Corners run clockwise as seen from the front.</summary>
    public void Polygon(ReadOnlySpan<Vector3> corners) => AddPolygon(ToMesh(corners), _isMirrored);

    /// <summary>
    /// Joins consecutive rings of <paramref name="ringSize"/> points into a solid. The faces look
    /// outwards whichever way the rings run.
    /// </summary>
    public void Skin(List<Vector3> rings, int ringSize, bool capped = true)
    {
        if (ringSize < 3 || rings.Count < 2 * ringSize || rings.Count % ringSize != 0)
            throw new ArgumentException(
                "A solid needs two or more whole rings of three or more points.",
                nameof(rings)
            );
        var points = ToMesh(CollectionsMarshal.AsSpan(rings)).AsSpan();
        var isInsideOut = EnclosedVolume(points, ringSize) < 0;
        for (var start = 0; start + ringSize < points.Length; start += ringSize)
        for (var i = 0; i < ringSize; i++)
        {
            int here = start + i,
                next = start + (i + 1) % ringSize;
            AddQuad(points[here], points[next], points[next + ringSize], points[here + ringSize], isInsideOut);
        }
        if (!capped)
            return;
        AddPolygon(points[..ringSize], !isInsideOut);
        AddPolygon(points[^ringSize..], isInsideOut);
    }

    /// <summary>Copies another builder's faces in, on the current bone. Those that take a tint are multiplied by <paramref name="tint"/>.</summary>
    public void Append(MeshBuilder part, Color? tint = null)
    {
        Matrix4x4.Invert(Placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var first = _vertices.Count;
        _vertices.AddRange(part._vertices);
        _hasTintedFaces |= part._hasTintedFaces;
        foreach (ref var vertex in CollectionsMarshal.AsSpan(_vertices)[first..])
        {
            vertex.Position = ToMesh(vertex.Position);
            vertex.Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, normalMatrix));
            vertex.Bone = Bone;
            if (!vertex.IgnoresTint && tint is { } color)
                vertex.Color = (Color)vertex.Color * color;
        }
        var indices = part._indices;
        for (int i = 0, count = indices.Count; i < count; i += 3)
            AddIndices(first + indices[i], first + indices[i + 1], first + indices[i + 2], _isMirrored);
    }

    /// <summary>
    /// Gives back the room that its lists grew into and did not fill, for a builder that is kept to be appended from:
    /// a list doubles as it grows, and a script's geometry is kept for as long as its script.
    /// </summary>
    public void Trim()
    {
        _vertices.Capacity = _vertices.Count;
        _indices.Capacity = _indices.Count;
    }

    /// <summary>The finished mesh. If no surface asked for a tint, a material's colour covers them all.</summary>
    public Mesh Build(string name = "")
    {
        var vertices = _vertices.ToArray();
        if (!_hasTintedFaces)
            foreach (ref var vertex in vertices.AsSpan())
                vertex.IgnoresTint = false;
        return new Mesh(vertices, [.. _indices]) { Name = name };
    }

    /// <summary>
    /// Builds a mesh that only the graphics card will read, such as scenery. One too large to be batched with its
    /// neighbours waits for the card off the managed heap (<see cref="Mesh.SetForCard"/>), its triangles in cells of
    /// nearby ones that a view draws only where it reaches them (<see cref="Mesh.Cells"/>); a small one keeps arrays,
    /// which a batch copies from.
    /// </summary>
    public Mesh BuildForCard(string name = "")
    {
        if (_vertices.Count <= StaticBatch.MostVertices)
        {
            var small = Build(name);
            small.MayLetGoOfVertices = true;
            return small;
        }
        var mesh = new Mesh { Name = name };
        mesh.SetForCard(CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_indices));
        if (!_hasTintedFaces)
            foreach (ref var vertex in mesh.Waiting!.Filled)
                vertex.IgnoresTint = false;
        mesh.FindCells();
        return mesh;
    }

    /// <summary>Starts again as a new builder would, keeping the room that it has grown, for a run of meshes.</summary>
    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _hasTintedFaces = false;
        (Placement, Finish, Bone) = (Matrix4x4.Identity, Color.White, 0);
    }

    internal static Matrix4x4 Compose(Vector3 position, Vector3 eulerAngles, Vector3 scale) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(eulerAngles))
        * Matrix4x4.CreateTranslation(position);

    private static float EnclosedVolume(ReadOnlySpan<Vector3> points, int ringSize)
    {
        // Measured from a point of the first ring, whose cap then adds nothing.
        var origin = points[0];
        static float Cone(Vector3 apex, Vector3 a, Vector3 b, Vector3 c) =>
            Vector3.Dot(a - apex, Vector3.Cross(b - a, c - a));
        var volume = 0f;
        var last = points.Length - ringSize;
        for (var i = 0; i < ringSize; i++)
        {
            var j = (i + 1) % ringSize;
            for (var start = 0; start < last; start += ringSize)
                volume +=
                    Cone(origin, points[start + i], points[start + j], points[start + ringSize + j])
                    + Cone(origin, points[start + i], points[start + ringSize + j], points[start + ringSize + i]);
            volume += Cone(origin, points[last], points[last + i], points[last + j]);
        }
        return volume;
    }

    private Vector3 ToMesh(Vector3 point) => Vector3.Transform(point, Placement);

    private Vector3[] ToMesh(ReadOnlySpan<Vector3> points)
    {
        var placed = new Vector3[points.Length];
        for (var i = 0; i < placed.Length; i++)
            placed[i] = ToMesh(points[i]);
        return placed;
    }

    private void AddTriangle(Vector3 a, Vector3 b, Vector3 c, bool flip)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < NoArea)
            return;
        var first = AddCorners([a, b, c], normal, flip);
        AddIndices(first, first + 1, first + 2, flip);
    }

    private void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, bool flip)
    {
        Vector3 one = Vector3.Cross(b - a, c - a),
            other = Vector3.Cross(c - a, d - a);
        // A slightly twisted quad still reads as one facet; a folded or pinched one is two triangles.
        if (
            one.LengthSquared() < NoArea
            || other.LengthSquared() < NoArea
            || Vector3.Dot(one, other) < FlatEnough * one.Length() * other.Length()
        )
        {
            AddTriangle(a, b, c, flip);
            AddTriangle(a, c, d, flip);
            return;
        }
        var first = AddCorners([a, b, c, d], one + other, flip);
        AddIndices(first, first + 1, first + 2, flip);
        AddIndices(first, first + 2, first + 3, flip);
    }

    private void AddPolygon(ReadOnlySpan<Vector3> corners, bool flip)
    {
        var normal = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            normal += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        if (normal.LengthSquared() < NoArea)
            return;

        var size = Vector3.Abs(normal);
        var flat = new Vector2[corners.Length];
        for (var i = 0; i < flat.Length; i++)
            flat[i] =
                size.X >= size.Y && size.X >= size.Z ? new(corners[i].Y, corners[i].Z)
                : size.Y >= size.Z ? new(corners[i].X, corners[i].Z)
                : corners[i].AsVector2();
        var first = AddCorners(corners, normal, flip);
        var triangles = Outline.Triangulate(flat);
        for (var i = 0; i < triangles.Count; i += 3)
            AddIndices(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2], flip);
    }

    private int AddCorners(ReadOnlySpan<Vector3> corners, Vector3 normal, bool flip)
    {
        var vertex = _surface with { Normal = Vector3.Normalize(flip ? -normal : normal), Bone = Bone };
        _hasTintedFaces |= Finish.TakesTint;
        foreach (var corner in corners)
            _vertices.Add(vertex with { Position = corner });
        return _vertices.Count - corners.Length;
    }

    // Added one by one: a list's range from a collection expression is a new array for every triangle.
    private void AddIndices(int a, int b, int c, bool flip)
    {
        _indices.Add(a);
        _indices.Add(flip ? c : b);
        _indices.Add(flip ? b : c);
    }

    /// <summary>Puts the builder's placement and finish back when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder, Matrix4x4 placement, Finish finish) : IDisposable
    {
        public void Dispose() => (builder.Placement, builder.Finish) = (placement, finish);
    }
}
