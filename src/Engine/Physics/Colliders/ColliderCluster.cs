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
    private Vector3[] _memberCentres = [];
    private float[] _memberReaches = [];
    private float[] _memberSpans = [];
    private float? _reach;

    internal void Add(Collider collider)
    {
        _members.Add(collider);
        _reach = null;
    }

    internal void Remove(Collider collider)
    {
        _members.Remove(collider);
        _reach = null;
    }

    internal static ColliderCluster? Over(Collider collider) =>
        collider.GetInParent<ColliderCluster>() is { IsActiveAndEnabled: true } cluster ? cluster : null;

    internal void Find<TProbe>(in TProbe probe, ColliderFilter filter, List<Collider> found)
        where TProbe : struct, IProbe
    {
        if (_members.Count == 0)
            return;
        // The bones are glanced at without being brought up to date, or a query that passes far off would leave
        // the whole skeleton to be marked stale again when the figure next moves.
        var scale = Vector3.Abs(Transform.PeekScale()).Largest;
        if (scale == 0)
            return;
        if (_reach is null)
            MeasureReaches(scale);
        var root = Transform.PeekPoint(Vector3.Zero);
        if (!probe.Touches(root, scale * _reach!.Value))
            return;
        var world = Transform.PeekWorldMatrix();
        for (var i = 0; i < _members.Count; i++)
        {
            var member = _members[i];
            // A query that passes by a crowd comes near many figures, but near few of their limbs: how far a limb can
            // be from the root bone rules most of them out before its bones are walked.
            if (
                filter.Admits(member)
                && probe.Touches(root, scale * _memberSpans[i])
                && probe.Touches(
                    Vector3.Transform(OffsetOf(member.Transform, _memberCentres[i]), world),
                    scale * _memberReaches[i]
                )
                && probe.Touches(member.Bounds)
            )
                found.Add(member);
        }
    }

    protected override void Enabled()
    {
        Runtime.Get<ColliderIndex>().Clusters.Add(this);
        foreach (var collider in GetAllInChildren<Collider>())
            if (collider.Cluster != this)
                collider.Refile();
    }

    protected override void Disabled()
    {
        Runtime.Get<ColliderIndex>().Clusters.Remove(this);
        foreach (var collider in _members.ToArray())
            collider.Refile();
    }

    // Where a point of a bone's own space stands in the cluster's.
    private Vector3 OffsetOf(Transform bone, Vector3 point)
    {
        for (; bone != Transform && bone.Parent is { } parent; bone = parent)
            point = bone.LocalPosition + Vector3.Transform(point * bone.LocalScale, bone.LocalRotation);
        return point;
    }

    // A member keeps within its own reach of its shape's centre, which moves with its bone; and the cluster within its
    // reach of the root bone: as far as any member would get with every joint between straightened.
    private void MeasureReaches(float scale)
    {
        var longest = 0f;
        (_memberCentres, _memberReaches, _memberSpans) = (
            new Vector3[_members.Count],
            new float[_members.Count],
            new float[_members.Count]
        );
        for (var i = 0; i < _members.Count; i++)
        {
            var (member, bounds) = (_members[i], _members[i].Bounds);
            _memberCentres[i] = member.Transform.InverseTransformPoint(bounds.Center);
            _memberReaches[i] = bounds.Extents.Length() * Leeway / scale;
            var reach = Vector3.Distance(member.Transform.Position, bounds.Center) + bounds.Extents.Length();
            for (var joint = member.Transform; joint != Transform && joint.Parent is { } parent; joint = parent)
                reach += Vector3.Distance(joint.Position, parent.Position);
            _memberSpans[i] = reach * Leeway / scale;
            longest = MathF.Max(longest, reach);
        }
        _reach = longest * Leeway / scale;
    }
}
