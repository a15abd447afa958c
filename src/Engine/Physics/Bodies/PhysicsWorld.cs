namespace Windage.Engine.Physics;

/// <summary>The physics half of a fixed step: moves the bodies, then reports collisions and triggers.</summary>
public sealed class PhysicsWorld : FrameSystem
{
    private readonly ColliderIndex _colliders = Runtime.Get<ColliderIndex>();
    private readonly TouchReporter _collisions = new(forTriggers: false);
    private readonly TouchReporter _triggers = new(forTriggers: true);
    private readonly List<Collider> _overlapping = [];

    public static Vector3 Gravity => new(0, -9.81f, 0);

    /// <summary>The pull on every body of this game, <see cref="Gravity"/> until a mode makes its battles heavier.</summary>
    public static Vector3 WorldGravity
    {
        get => Runtime.Get<Simulation>().Gravity;
        set => Runtime.Get<Simulation>().Gravity = value;
    }

    public override FramePhase Phase => FramePhase.Physics;

    /// <summary>The bodies that are being simulated.</summary>
    internal List<Rigidbody> Bodies { get; } = [];

    public override void Step()
    {
        if (Bodies.Count == 0)
            Runtime.Find<Simulation>()?.DropCopies();
        else
        {
            var simulation = Runtime.Get<Simulation>();
            simulation.Step(Bodies, Time.FixedDelta);
            simulation.NoteTouches(Bodies, _collisions);
        }

        // Hit boxes never go looking themselves, even as triggers: they are found by what flies into them.
        foreach (var trigger in _colliders.Triggers)
            NoteOverlaps(trigger);
        foreach (var body in Bodies)
            if (body.Muscle is null)
                foreach (var part in body.Parts)
                    NoteOverlaps(part);

        _overlapping.Clear();
        _triggers.Report();
        _collisions.Report();
    }

    private void NoteOverlaps(Collider seeker)
    {
        var body = seeker.Rigidbody;
        _colliders.Find(new BoxProbe(seeker.Bounds), ColliderFilter.Everything, _overlapping);
        foreach (var other in _overlapping)
        {
            if (!seeker.IsTrigger && !other.IsTrigger)
                continue;
            var otherBody = other.Rigidbody;
            var canMeet = otherBody != body || (body is null && other.Cluster is not null);
            if (canMeet && other.Overlaps(seeker.Shape))
                _triggers.Note(seeker, other);
        }
    }
}
