/*
 * Answers ray, overlap and sphere queries for a mesh in one of two ways. As a convex shape or a
 * trigger it leaves them to the base class, which tests the placed hull; otherwise it tests single
 * triangles. Both draw on one prepared geometry, fetched on first need and kept until another mesh
 * is assigned.
 */
using Windage.Engine.Rendering;

namespace Windage.Engine.Physics;

/// <summary>The triangles of a mesh, or their convex hull. On a moving body and as a trigger it is always the hull.</summary>
public sealed class MeshCollider : Collider
{
    private CollisionMesh? _geometry;

    /// <summary>Left out, the mesh of the renderer on the same object.</summary>
    public Mesh? Mesh
    {
        get;
        set
        {
            // Dropped before the reshape, since refiling may place the shape again and that reads
            // the hull from here.
            _geometry = null;
            Reshape(ref field, value);
        }
    }

    public bool IsConvex
    {
        get;
        set => Reshape(ref field, value);
    }

    internal bool HasFaces => !IsConvex && !IsTrigger;

    private CollisionMesh Geometry =>
        _geometry ??= Runtime.Get<CollisionMeshes>().Of(Mesh ?? Get<MeshRenderer>()?.Mesh);

    public override bool Raycast(in Ray ray, float maxDistance, out RayHit hit)
    {
        if (!HasFaces)
            return base.Raycast(ray, maxDistance, out hit);
        hit = default;
        // A scale of zero on an axis has no inverse, so such a mesh is never hit by its faces.
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal))
            return false;
        // The direction is not normalised again, so distances stay in world lengths: at scale 2 a
        // local direction is 0.5 long, and a face 4 local units off is met at 8.
        if (
            !Geometry.Raycast(
                Vector3.Transform(ray.Origin, toLocal),
                Vector3.TransformNormal(ray.Direction, toLocal),
                ref maxDistance,
                out var face
            )
        )
            return false;
        var normal = face.Transformed(Transform.WorldMatrix).Normal;
        hit = new(
            this,
            ray.PointAt(maxDistance),
            Vector3.Dot(normal, ray.Direction) > 0 ? -normal : normal,
            maxDistance
        );
        return true;
    }

    /// <summary>The faces that may reach into a region, in world space; good until the next call for the same mesh.</summary>
    internal ReadOnlySpan<Triangle> FacesNear(in Bounds region) => Geometry.FacesNear(region, Transform.WorldMatrix);

    internal override bool Overlaps(in Convex other)
    {
        if (!HasFaces)
            return base.Overlaps(other);
        foreach (var face in FacesNear(other.Bounds))
            if (other.Overlaps(face))
                return true;
        return false;
    }

    internal override bool SphereCast(in Ray ray, float radius, float maxDistance, out RayHit hit)
    {
        if (!HasFaces)
            return base.SphereCast(ray, radius, maxDistance, out hit);
        hit = default;
        // Keeps the searched region finite under an unlimited distance: with the centre 10 away
        // and extents 3 long, no face lies beyond 13.
        var reach = MathF.Min(maxDistance, Vector3.Distance(ray.Origin, Bounds.Center) + Bounds.Extents.Length());
        foreach (
            var face in FacesNear(new Bounds(ray.Origin, ray.Origin).Including(ray.PointAt(reach)).Expanded(radius))
        )
            if (SphereCast(face, ray, radius, maxDistance, out var nearer))
                (hit, maxDistance) = (nearer, nearer.Distance);
        return hit.Collider is not null;
    }

    /// <summary>
    /// Takes the signed world scale, as the one passed in has lost its signs and a mirrored mesh
    /// needs its hull mirrored too.
    /// </summary>
    private protected override Convex Place(in Matrix4x4 world, Quaternion rotation, Vector3 scale) =>
        new(world.Translation, rotation, Transform.WorldScale, Points: Geometry.Hull);
}
