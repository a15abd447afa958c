namespace Windage.Engine.Physics;

/// <summary>
/// Put on a figure's root bone, it hides the hit boxes below it behind one bounding sphere, so that their bones are
/// looked at only by a query that comes near. They are found by queries and triggers but push no body.
/// A <see cref="Ragdoll"/> adds one by itself.
/// </summary>
public sealed class ColliderCluster : Component
{
    // Clips also slide bones a little, and shoulders and hips are not where the rest pose had them.
    private const float Leeway = 1.25f;

    private readonly List<Collider> _members = [];
    private Limb[] _limbs = [];
    private float? _reach;

    internal void Add(Collider collider)
    {
        _members.Add(collider);
        Unmeasure();
    }

    internal void Remove(Collider collider)
    {
        _members.Remove(collider);
        Unmeasure();
    }

    internal static ColliderCluster? Over(Collider collider) =>
        collider.GetInParent<ColliderCluster>() is { IsActiveAndEnabled: true } cluster ? cluster : null;

    /// <summary>
    /// How far from its root bone the hit boxes can reach, in the units of its scale; not a number until a query
    /// has measured it.
    /// </summary>
    internal float Reach => _reach ?? float.NaN;

    /// <summary>Its place among the index's clusters, while it is listed there.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Adds the hit boxes that the probe may touch, given where the root bone stands and its scale.</summary>
    internal void Find<TProbe>(in TProbe probe, ColliderFilter filter, List<Collider> found, Vector3 root, float scale)
        where TProbe : struct, IProbe
    {
        if (_reach is null)
        {
            if (_members.Count == 0)
                return;
            MeasureReaches(scale);
            Runtime.Get<ColliderIndex>().Remeasured(this);
            if (!probe.Touches(root, scale * _reach!.Value))
                return;
        }
        var world = Transform.PeekWorldMatrix();
        var limbs = _limbs;
        for (var i = 0; i < limbs.Length; i++)
        {
            // A query that passes by a crowd comes near many figures, but near few of their limbs: how far a limb can
            // be from the root bone rules most of them out before its bones are walked. Those that are walked are
            // placed from the bones as they stand, so that only what the query may touch is brought up to date. The
            // hit box itself is looked at last, once its limb is known to be in the way: in a crowd, most of what a
            // query would read is a figure's bones, not the boxes on them.
            ref readonly var limb = ref limbs[i];
            if (!probe.Touches(root, scale * limb.Span))
                continue;
            var centre = Vector3.Transform(OffsetOf(limb.Bone, limb.Centre), world);
            var radius = scale * limb.Radius;
            if (!probe.Touches(centre, radius + scale * limb.HalfLength))
                continue;
            var end = limb.HalfLength > 0 ? Vector3.Transform(OffsetOf(limb.Bone, limb.End), world) : centre;
            var (from, to) = (Vector3.Min(end, 2 * centre - end), Vector3.Max(end, 2 * centre - end));
            if (
                probe.Touches(new Bounds(from - new Vector3(radius), to + new Vector3(radius)))
                && filter.Admits(_members[i])
            )
                found.Add(_members[i]);
        }
    }

    protected override void Enabled()
    {
        Runtime.Get<ColliderIndex>().Add(this);
        foreach (var collider in GetAllInChildren<Collider>())
            if (collider.Cluster != this)
                collider.Refile();
    }

    protected override void Disabled()
    {
        Runtime.Get<ColliderIndex>().Remove(this);
        foreach (var collider in _members.ToArray())
            collider.Refile();
    }

    private void Unmeasure()
    {
        _reach = null;
        Runtime.Get<ColliderIndex>().Remeasured(this);
    }

    // Where a point of a bone's own space stands in the cluster's.
    private Vector3 OffsetOf(Transform bone, Vector3 point)
    {
        for (; bone != Transform && bone.Parent is { } parent; bone = parent)
            point = bone.LocalPosition + Vector3.Transform(point * bone.LocalScale, bone.LocalRotation);
        return point;
    }

    // A member keeps within its limb's span of the root bone, and the cluster within the longest: as far as the
    // member would get with every joint between straightened.
    private void MeasureReaches(float scale)
    {
        var longest = 0f;
        _limbs = new Limb[_members.Count];
        for (var i = 0; i < _members.Count; i++)
        {
            var (member, bounds) = (_members[i], _members[i].Bounds);
            var span = Vector3.Distance(member.Transform.Position, bounds.Center) + bounds.Extents.Length();
            for (var joint = member.Transform; joint != Transform && joint.Parent is { } parent; joint = parent)
                span += Vector3.Distance(joint.Position, parent.Position);
            _limbs[i] = Limb.Of(member, bounds, scale) with { Span = span * Leeway / scale };
            longest = MathF.Max(longest, span);
        }
        _reach = longest * Leeway / scale;
    }

    /// <summary>
    /// A hit box as its bone carries it: a segment in the bone's own space, with a radius round it, that holds the
    /// shape however the bone turns. Lengths are in the units of the cluster's scale.
    /// </summary>
    private readonly record struct Limb(
        Transform Bone,
        Vector3 Centre,
        Vector3 End,
        float HalfLength,
        float Radius,
        float Span
    )
    {
        public static Limb Of(Collider member, in Bounds bounds, float scale)
        {
            var bone = member.Transform;
            var thickness = Vector3.Abs(bone.WorldScale).Largest / scale;
            switch (member)
            {
                case CapsuleCollider capsule:
                    var length = Vector3.Distance(bone.TransformPoint(capsule.From), bone.TransformPoint(capsule.To));
                    return new(
                        bone,
                        (capsule.From + capsule.To) / 2,
                        capsule.From,
                        length / 2 / scale,
                        capsule.Radius * thickness,
                        0
                    );
                case SphereCollider sphere:
                    return new(bone, sphere.Center, sphere.Center, 0, sphere.Radius * thickness, 0);
                default:
                    var centre = bone.InverseTransformPoint(bounds.Center);
                    return new(bone, centre, centre, 0, bounds.Extents.Length() / scale, 0);
            }
        }
    }
}
