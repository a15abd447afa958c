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
    private float? _reach;

    internal void Add(Collider collider)
    {
        _members.Add(collider);
        _reach = null;
    }

    internal void Remove(Collider collider) => _members.Remove(collider);

    internal static ColliderCluster? Over(Collider collider) =>
        collider.GetInParent<ColliderCluster>() is { IsActiveAndEnabled: true } cluster ? cluster : null;

    internal void Find<TProbe>(in TProbe probe, ColliderFilter filter, List<Collider> found)
        where TProbe : struct, IProbe
    {
        if (_members.Count == 0)
            return;
        var scale = Vector3.Abs(Transform.WorldScale).Largest;
        if (scale == 0)
            return;
        _reach ??= MeasureReach() / scale;
        if (!probe.Touches(Bounds.Around(Transform.Position, new(2 * scale * _reach.Value))))
            return;
        foreach (var member in _members)
            if (filter.Admits(member) && probe.Touches(member.Bounds))
                found.Add(member);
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

    // As far as any member would get with every joint between straightened.
    private float MeasureReach()
    {
        var longest = 0f;
        foreach (var member in _members)
        {
            var reach =
                Vector3.Distance(member.Transform.Position, member.Bounds.Center) + member.Bounds.Extents.Length();
            for (var joint = member.Transform; joint != Transform && joint.Parent is { } parent; joint = parent)
                reach += Vector3.Distance(joint.Position, parent.Position);
            longest = MathF.Max(longest, reach);
        }
        return longest * Leeway;
    }
}
