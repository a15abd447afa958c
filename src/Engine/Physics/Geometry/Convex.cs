using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Windage.Engine.Physics;

/// <summary>
/// A placed convex shape: a box with rounded edges (which also makes spheres and capsules), or the hull of
/// <see cref="Points"/> scaled by <see cref="Half"/>.
/// </summary>
internal readonly record struct Convex(
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Half,
    float Radius = 0,
    Vector3[]? Points = null
) : ISupportMappable
{
    public static Convex Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    public Convex Unplaced => this with { Position = Vector3.Zero, Rotation = Quaternion.Identity };

    public bool IsBox => Points is null && Radius == 0;

    /// <summary>The box round the shape, along its own axes and measured from <see cref="Position"/>.</summary>
    public Bounds LocalBounds
    {
        get
        {
            if (Points is null)
                return new Bounds(-Half, Half).Expanded(Radius);
            var box = Bounds.Empty;
            foreach (var point in Points)
                box = box.Including(point * Half);
            return box;
        }
    }

    public Vector3 Center =>
        Points is null ? Position : Position + Vector3.Transform(Centroid(Points) * Half, Rotation);

    public Bounds Bounds
    {
        get
        {
            var placement = Matrix4x4.CreateFromQuaternion(Rotation);
            placement.Translation = Position;
            return Points is null
                ? new Bounds(-Half, Half).Transformed(placement).Expanded(Radius)
                : LocalBounds.Transformed(placement);
        }
    }

    /// <summary>The same shape as seen from another frame of reference.</summary>
    public Convex RelativeTo(Vector3 origin, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        return this with { Position = Vector3.Transform(Position - origin, inverse), Rotation = inverse * Rotation };
    }

    public bool Overlaps<T>(in T other)
        where T : ISupportMappable => NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);

    /// <summary>Moves the shape along a unit direction until it touches another; the normal is the other's.</summary>
    public bool Sweep<T>(in T other, Vector3 direction, out float distance, out Vector3 point, out Vector3 normal)
        where T : ISupportMappable
    {
        var touches = NarrowPhase.Sweep(
            other,
            this,
            JQuaternion.Identity,
            JVector.Zero,
            direction,
            out var onOther,
            out _,
            out var outward,
            out distance
        );
        (point, normal) = (onOther, outward);
        return touches;
    }

    /// <summary>Finds where a ray with a unit direction enters the shape. A ray that starts inside does not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        if (Points is not null)
        {
            var hitsHull = NarrowPhase.RayCast(this, origin, direction, out distance, out var outward);
            normal = outward;
            return hitsHull && distance > 0;
        }
        var inverse = Quaternion.Conjugate(Rotation);
        var from = Vector3.Transform(origin - Position, inverse);
        var along = Vector3.Transform(direction, inverse);
        var hits = IsBox
            ? RayTests.Box(from, along, Half, out distance, out _, out normal) && distance >= 0
            : RayTests.Capsule(from, along, Half.Y, Radius, out distance, out normal);
        normal = Vector3.Transform(normal, Rotation);
        return hits;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var along = Vector3.Transform(direction, Quaternion.Conjugate(Rotation));
        var point = Points is null ? Vector3.CopySign(Half, along) : Farthest(Points, along * Half) * Half;
        if (Radius > 0 && along.LengthSquared() > 1e-30f)
            point += Vector3.Normalize(along) * Radius;
        result = Position + Vector3.Transform(point, Rotation);
    }

    public void GetCenter(out JVector point) => point = Center;

    private static Vector3 Centroid(Vector3[] points)
    {
        var sum = Vector3.Zero;
        foreach (var point in points)
            sum += point;
        return sum / points.Length;
    }

    public static Vector3 Farthest(Vector3[] points, Vector3 direction)
    {
        var best = points[0];
        var reach = float.MinValue;
        foreach (var point in points)
        {
            var dot = Vector3.Dot(point, direction);
            if (dot > reach)
                (best, reach) = (point, dot);
        }
        return best;
    }
}
