using Windage.Engine.Navigation;

namespace Windage.Engine.Physics;

/// <summary>A shape that queries find, bodies bump into and walkers go round. It follows its transform.</summary>
public abstract class Collider : Component
{
    private Convex _shape;
    private Bounds _bounds;
    private uint _placement;
    private bool _isReshaped = true;

    // How far from its pivot the shape reaches, in the pivot's own units: however its object turns, it stays within.
    private float _reach = float.PositiveInfinity;

    /// <summary>A trigger stops nothing; it reports what enters it to an <see cref="ITriggerListener"/>.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refile();
        }
    }

    /// <summary>What it is made of ("metal", "glass"), for choosing the effect and sound of an impact.</summary>
    public string Surface { get; set; } = "";
    public NavRole Nav { get; set; }

    /// <summary>Of two things that touch, the rougher and the bouncier one decide.</summary>
    public float Friction { get; set; } = 0.6f;
    public float Bounciness { get; set; }

    /// <summary>The body that it belongs to: the nearest one on its object or above.</summary>
    public Rigidbody? Rigidbody => GetInParent<Rigidbody>();

    public Bounds Bounds
    {
        get
        {
            Sync();
            return _bounds;
        }
    }

    /// <summary>Its shape in world space; for a mesh, the hull.</summary>
    internal ref readonly Convex Shape
    {
        get
        {
            Sync();
            return ref _shape;
        }
    }

    internal ColliderIndex.Entry? Entry { get; set; }
    internal ColliderCluster? Cluster { get; set; }

    /// <summary>The moving body that it is a part of in the simulation.</summary>
    internal Rigidbody? Mover { get; set; }

    /// <summary>Casts a ray against this collider alone. A ray that starts inside it does not hit.</summary>
    public virtual bool Raycast(in Ray ray, float maxDistance, out RayHit hit)
    {
        var isHit =
            QueryShape().Raycast(ray.Origin, ray.Direction, out var distance, out var normal)
            && distance <= maxDistance;
        hit = isHit ? new(this, ray.PointAt(distance), normal, distance) : default;
        return isHit;
    }

    internal virtual bool Overlaps(in Convex other) => other.Overlaps(QueryShape());

    internal virtual bool SphereCast(in Ray ray, float radius, float maxDistance, out RayHit hit) =>
        SphereCast(QueryShape(), ray, radius, maxDistance, out hit);

    /// <summary>
    /// The shape in world space, given the transform's world matrix and rotation and the size of its scale along
    /// each axis.
    /// </summary>
    private protected abstract Convex Place(in Matrix4x4 world, Quaternion rotation, Vector3 scale);

    // A hit box is placed from its bones as they stand, without bringing them up to date: a shot through a crowd
    // would otherwise leave every skeleton it touched to be marked stale again when its figure next moves.
    private Convex QueryShape() =>
        Cluster is null || !Transform.IsStale || this is MeshCollider
            ? Shape
            : Place(Transform.PeekWorldMatrix(), Transform.PeekRotation(), Vector3.Abs(Transform.PeekScale()));

    private protected bool SphereCast<T>(in T target, in Ray ray, float radius, float maxDistance, out RayHit hit)
        where T : Jitter2.Collision.ISupportMappable
    {
        hit = default;
        if (
            !Convex
                .Sphere(ray.Origin, radius)
                .Sweep(target, ray.Direction, out var distance, out var point, out var normal)
            || distance > maxDistance
        )
            return false;
        hit = distance > 0 ? new(this, point, normal, distance) : new(this, ray.Origin, -ray.Direction, 0);
        return true;
    }

    /// <summary>Stores a value that the shape depends on.</summary>
    private protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        _isReshaped = true;
        Refile();
    }

    protected override void Enabled() => Runtime.Get<ColliderIndex>().Add(this);

    protected override void Disabled() => Runtime.Get<ColliderIndex>().Remove(this);

    protected internal override void ParentChanged()
    {
        if (Cluster != ColliderCluster.Over(this))
            Refile();
    }

    /// <summary>Puts it in its place in the index again.</summary>
    internal void Refile()
    {
        if (!IsActiveAndEnabled)
            return;
        var index = Runtime.Get<ColliderIndex>();
        index.Remove(this);
        index.Add(this);
    }

    /// <summary>
    /// Whether a probe could touch it, judged for one that has moved without placing it anew: a query that passes far
    /// off leaves a crowd that walks about to be placed only when something comes near.
    /// </summary>
    internal bool MayTouch<TProbe>(in TProbe probe)
        where TProbe : struct, IProbe
    {
        if (_isReshaped || !Transform.IsStale || !float.IsFinite(_reach))
            return true;
        var scale = Vector3.Abs(Transform.PeekScale()).Largest;
        return probe.Touches(Transform.PeekPoint(Vector3.Zero), _reach * scale);
    }

    private void Sync()
    {
        var placement = Transform.Version;
        if (placement == _placement && !_isReshaped)
            return;
        (_placement, _isReshaped) = (placement, false);
        var scale = Vector3.Abs(Transform.WorldScale);
        _shape = Place(Transform.WorldMatrix, Transform.Rotation, scale);
        _bounds = _shape.Bounds;
        var smallest = MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z));
        _reach =
            smallest > 0
                ? (Vector3.Distance(Transform.Position, _bounds.Center) + _bounds.Extents.Length()) / smallest
                : float.PositiveInfinity;
    }
}
