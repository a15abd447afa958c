/*
 * Answers rays, sphere casts and overlaps in two passes. A coarse probe, a swept segment or a box,
 * has the ColliderIndex gather candidates; each candidate's own shape then gives the exact answer.
 * Rays and line casts are sphere casts of radius 0, so they share one path. The candidates sit in
 * one scratch list that the queries share, so a query must finish with it and empty it before
 * another begins.
 */
namespace Windage.Engine.Physics;

/// <summary>
/// Rays, sphere casts and overlaps against the colliders as they stand at this instant. Without a mask, every layer
/// but <see cref="Layers.IgnoreRaycast"/> counts. Calls that give several results refill the list that they are
/// handed, if any; hits come nearest first, one for each collider.
/// </summary>
public static class PhysicsQuery
{
    /// <summary>
    /// A mask that the caller gives replaces this one outright, so it can bring the ignored layer
    /// back in.
    /// </summary>
    public static LayerMask DefaultLayers => ~LayerMask.Of(Layers.IgnoreRaycast);

    public static bool Raycast(
        in Ray ray,
        out RayHit hit,
        float maxDistance = float.MaxValue,
        LayerMask? layers = null,
        bool triggers = true
    ) => SphereCast(ray, 0, out hit, maxDistance, layers, triggers);

    public static List<RayHit> RaycastAll(
        in Ray ray,
        float maxDistance = float.MaxValue,
        LayerMask? layers = null,
        bool triggers = true,
        List<RayHit>? into = null
    ) => SphereCastAll(ray, 0, maxDistance, layers, triggers, into);

    /// <summary>
    /// The distance between the points is the limit, so nothing beyond the far end counts.
    /// </summary>
    public static bool Linecast(
        Vector3 from,
        Vector3 to,
        out RayHit hit,
        LayerMask? layers = null,
        bool triggers = true
    ) => Raycast(new(from, to - from), out hit, Vector3.Distance(from, to), layers, triggers);

    /// <summary>What the sphere touches before it moves is hit at distance 0.</summary>
    public static bool SphereCast(
        in Ray ray,
        float radius,
        out RayHit hit,
        float maxDistance = float.MaxValue,
        LayerMask? layers = null,
        bool triggers = true
    )
    {
        hit = default;
        var candidates = Along(ray, radius, maxDistance, layers, triggers);
        // Each hit shortens the reach for the colliders still to come, so the last one kept is the
        // nearest. With a limit of 100 and a first hit at 30, the next collider is tried only up
        // to 30.
        foreach (var collider in candidates)
            if (Cast(collider, ray, radius, maxDistance, out var nearer))
                (hit, maxDistance) = (nearer, nearer.Distance);
        candidates.Clear();
        return hit.Collider is not null;
    }

    /// <inheritdoc cref="SphereCast"/>
    public static List<RayHit> SphereCastAll(
        in Ray ray,
        float radius,
        float maxDistance = float.MaxValue,
        LayerMask? layers = null,
        bool triggers = true,
        List<RayHit>? into = null
    )
    {
        (into ??= []).Clear();
        var candidates = Along(ray, radius, maxDistance, layers, triggers);
        // Here the limit stays as it was, since farther hits are wanted too. The sort below is not
        // stable: hits at equal distances come in no set order.
        foreach (var collider in candidates)
            if (Cast(collider, ray, radius, maxDistance, out var hit))
                into.Add(hit);
        candidates.Clear();
        into.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return into;
    }

    public static List<Collider> OverlapSphere(
        Vector3 center,
        float radius,
        LayerMask? layers = null,
        bool triggers = true,
        List<Collider>? into = null
    ) => Overlap(Convex.Sphere(center, radius), new(layers ?? DefaultLayers, triggers), into ?? []);

    public static List<Collider> OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion rotation,
        LayerMask? layers = null,
        bool triggers = true,
        List<Collider>? into = null
    ) => Overlap(new(center, rotation, halfExtents), new(layers ?? DefaultLayers, triggers), into ?? []);

    /// <summary>
    /// Takes a whole filter, so that callers within the engine can leave out hit boxes too, as a
    /// muscle does with the solids; the public overlaps always admit them.
    /// </summary>
    internal static List<Collider> Overlap(in Convex shape, ColliderFilter filter, List<Collider> into)
    {
        into.Clear();
        var candidates = Candidates(new BoxProbe(shape.Bounds), filter);
        foreach (var collider in candidates)
            if (collider.Overlaps(shape))
                into.Add(collider);
        candidates.Clear();
        return into;
    }

    private static bool Cast(Collider collider, in Ray ray, float radius, float maxDistance, out RayHit hit) =>
        radius > 0
            ? collider.SphereCast(ray, radius, maxDistance, out hit)
            : collider.Raycast(ray, maxDistance, out hit);

    /// <summary>
    /// A ray without direction gets the empty mask, which admits no collider, so the cast finds
    /// nothing.
    /// </summary>
    private static List<Collider> Along(
        in Ray ray,
        float radius,
        float maxDistance,
        LayerMask? layers,
        bool triggers
    ) =>
        Candidates(
            new SegmentProbe(ray.Origin, ray.Direction, maxDistance, radius),
            new(ray.Direction == Vector3.Zero ? LayerMask.None : layers ?? DefaultLayers, triggers)
        );

    /// <summary>
    /// The list returned is the shared one: the caller reads it at once, keeps no reference and
    /// clears it.
    /// </summary>
    private static List<Collider> Candidates<TProbe>(in TProbe probe, ColliderFilter filter)
        where TProbe : struct, IProbe
    {
        var found = Runtime.Get<Scratch>().Colliders;
        Runtime.Get<ColliderIndex>().Find(probe, filter, found);
        return found;
    }

    // Emptied after each query, so that it holds no collider of a battle that has been left.
    private sealed class Scratch
    {
        public List<Collider> Colliders { get; } = [];
    }
}
