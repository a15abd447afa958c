using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Windage.Engine.Rendering;

namespace Windage.Engine.Physics;

/// <summary>A mesh prepared for collision tests, in its own space.</summary>
internal sealed class CollisionMesh
{
    private readonly Triangle[] _faces;
    private readonly List<int> _found = [];
    private readonly List<Triangle> _near = [];

    public CollisionMesh(Mesh mesh)
    {
        // Straight into an array of the mesh's count, which only degenerate faces shorten: copied out of a list, a
        // hunting ground's faces were made twice over.
        var faces = new Triangle[mesh.Indices.Length / 3];
        var kept = 0;
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            var face = new Triangle(Corner(i), Corner(i + 1), Corner(i + 2));
            if (Vector3.Cross(face.B - face.A, face.C - face.A).LengthSquared() > 1e-14f)
                faces[kept++] = face;
        }
        if (kept < faces.Length)
            Array.Resize(ref faces, kept);
        _faces = faces;
        Hull = Outermost(Array.ConvertAll(mesh.Vertices, vertex => vertex.Position));

        Vector3 Corner(int index) => mesh.Vertices[mesh.Indices[index]].Position;
    }

    /// <summary>Points whose convex hull is close to the mesh's, and has the same bounding box.</summary>
    public Vector3[] Hull { get; }

    private BoxTree Tree => field ??= new(Array.ConvertAll(_faces, face => face.Bounds));

    /// <summary>Shortens <paramref name="distance"/>, in lengths of <paramref name="along"/>, to the nearest face.</summary>
    public bool Raycast(Vector3 from, Vector3 along, ref float distance, out Triangle nearest)
    {
        var isHit = false;
        nearest = default;
        _found.Clear();
        Tree.Find(new SegmentProbe(from, along, distance), _found);
        foreach (var index in _found)
            if (_faces[index].Crosses(from, along, out var at) && at >= 0 && at <= distance)
                (nearest, distance, isHit) = (_faces[index], at, true);
        return isHit;
    }

    public ReadOnlySpan<Triangle> FacesNear(in Bounds region, in Matrix4x4 toWorld)
    {
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
            return [];
        _found.Clear();
        _near.Clear();
        Tree.Find(new BoxProbe(region.Transformed(toLocal)), _found);
        foreach (var index in _found)
            _near.Add(_faces[index].Transformed(toWorld));
        return CollectionsMarshal.AsSpan(_near);
    }

    // The farthest point in each of a spread of directions: the hull's cost no longer depends on the mesh's detail.
    private static Vector3[] Outermost(Vector3[] points)
    {
        if (points.Length == 0)
            return [Vector3.Zero];
        var kept = new HashSet<Vector3>();
        for (var x = -2; x <= 2; x++)
        for (var y = -2; y <= 2; y++)
        for (var z = -2; z <= 2; z++)
            if (Math.Max(Math.Abs(x), Math.Max(Math.Abs(y), Math.Abs(z))) == 2)
                kept.Add(Convex.Farthest(points, new(x, y, z)));
        return [.. kept];
    }
}

/// <summary>Lets every collider of one mesh share its preparation.</summary>
internal sealed class CollisionMeshes
{
    private readonly ConditionalWeakTable<Mesh, Prepared> _prepared = [];
    private readonly Mesh _empty = new();

    /// <summary>
    /// The mesh's faces as they now stand: a mesh written again, as a pose baked into the same mesh is, is prepared
    /// again rather than met in its first shape.
    /// </summary>
    public CollisionMesh Of(Mesh? mesh)
    {
        mesh ??= _empty;
        if (_prepared.TryGetValue(mesh, out var known) && known.Version == mesh.Version)
            return known.Geometry;
        var prepared = new Prepared(mesh.Version, new(mesh));
        _prepared.AddOrUpdate(mesh, prepared);
        return prepared.Geometry;
    }

    private sealed record Prepared(int Version, CollisionMesh Geometry);
}
