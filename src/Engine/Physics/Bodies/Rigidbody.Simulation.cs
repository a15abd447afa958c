/*
 * Keeps a Jitter body in step with the component, in both directions. Before a step, BeforeStep
 * calls Prepare, which gathers the colliders and rebuilds, moves or retunes the body only where
 * something differs, and then applies the pushes gathered since the last step. After it,
 * TakeResult copies velocities and pose back, and NotePlacement records the pose, so that a later
 * difference means that other code moved the transform. Enlist adds the component to the physics
 * world's list or takes it off as it starts or stops being simulated.
 */
using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Windage.Engine.Physics;

public sealed partial class Rigidbody
{
    private const float FastestSpin = 14;
    private const float SweepAboveSpeed = 3;

    /// <summary>
    /// The colliders that the body was last built from; _present is what the latest search found,
    /// and a difference in content or order causes a rebuild.
    /// </summary>
    private readonly List<Collider> _parts = [];
    private readonly List<Collider> _present = [];
    private bool _isEnlisted,
        _isRetuned;

    // The simulation turns a body about its origin, so that is the centre of mass, at this offset from the transform.
    private Vector3 _massOffset;
    /// <summary>
    /// Moments of inertia about the body's own axes for a mass of one; multiply by Mass for the
    /// real ones.
    /// </summary>
    private Vector3 _gyration = Vector3.One;
    private (Vector3 Position, Quaternion Rotation) _placed;

    internal RigidBody? Body { get; private set; }

    /// <summary>The muscle that it is the body of, which has a say in what it collides with.</summary>
    internal Muscle? Muscle { get; set; }

    /// <summary>Its solid colliders.</summary>
    internal ReadOnlySpan<Collider> Parts => CollectionsMarshal.AsSpan(_parts);

    /// <summary>Makes the simulation's body agree with the colliders, the transform and the settings.</summary>
    internal RigidBody Prepare()
    {
        var isNew = Body is null;
        var body = Body ??= Runtime.Get<Simulation>().World.CreateRigidBody();

        _present.Clear();
        FindParts(Transform);
        var isReshaped = isNew || !Parts.SequenceEqual(CollectionsMarshal.AsSpan(_present));
        // Comes before the placing, which uses the mass offset that this works out.
        if (isReshaped)
            Reshape(body);
        if (isReshaped || _placed != (Transform.Position, Transform.Rotation))
        {
            _placed = (Transform.Position, Transform.Rotation);
            body.Position = _placed.Position + _placed.Rotation * _massOffset;
            body.Orientation = _placed.Rotation;
        }
        if (isReshaped || _isRetuned)
            Tune(body);
        return body;
    }

    internal void BeforeStep(float step)
    {
        // Must come first: ApplyPush relies on the rotation and inertia that this brings up to
        // date.
        var body = Prepare();
        // Setting a velocity wakes the body, so one that nothing has touched is left alone.
        if (_push != default || Velocity != (Vector3)body.Velocity || AngularVelocity != (Vector3)body.AngularVelocity)
            ApplyPush(body, step);
        // Drag is a share per second, so it is scaled to the step: 0.5 with a step of 0.02 gives
        // 0.01. The clamp keeps a large drag from taking more than all the speed.
        body.Damping = (Maths.Clamp01(Drag * step), Maths.Clamp01(AngularDrag * step));
        body.EnableCcd = body.Velocity.Length() > SweepAboveSpeed;
    }

    internal void TakeResult()
    {
        (Velocity, AngularVelocity) = (Body!.Velocity, Body.AngularVelocity);

        // The velocities above are taken even from a sleeper, so that BeforeStep finds them equal
        // and does not wake it. Its pose has not changed.
        if (!Body.IsActive)
            return;
        Quaternion rotation = Body.Orientation;
        // Undoes the offset that Prepare added, since the body's position is the centre of mass
        // and not the transform's origin.
        Transform.SetPositionAndRotation((Vector3)Body.Position - rotation * _massOffset, rotation);
    }

    /// <summary>Called once every body has moved, since one may carry another.</summary>
    internal void NotePlacement() => _placed = (Transform.Position, Transform.Rotation);

    private void ApplyPush(RigidBody body, float step)
    {
        // Inertia is known along the body's own axes, so the world impulse is turned into them,
        // divided axis by axis, and turned back for the spin.
        var impulse = Quaternion.Conjugate(_placed.Rotation) * (_push.AngularImpulse + _push.Torque * step);
        var spin =
            _push.AngularVelocity
            + _push.AngularAcceleration * step
            + _placed.Rotation * (impulse / (_gyration * Mass));
        body.Velocity = Velocity + _push.Velocity + _push.Acceleration * step;
        body.AngularVelocity = Vectors.ClampLength(AngularVelocity + spin, FastestSpin);
        _push = default;
    }

    private void Enlist()
    {
        if (_isEnlisted == IsSimulated)
            return;
        _isEnlisted = IsSimulated;
        var bodies = Runtime.Get<PhysicsWorld>().Bodies;
        if (_isEnlisted)
        {
            bodies.Add(this);
            return;
        }
        bodies.Remove(this);
        // Without a mover the colliders count as scenery again, and other bodies can get copies of
        // them.
        ReleaseParts();
        if (Body is not null)
            Runtime.Get<Simulation>().Remove(Body);
        Body = null;
    }

    private void FindParts(Transform node)
    {
        // A collider in a cluster counts only when it sits on the body's own object.
        foreach (var component in node.Owner.Components)
            if (
                component is Collider { IsActiveAndEnabled: true, IsTrigger: false } collider
                && (collider.Cluster is null || node == Transform)
            )
                _present.Add(collider);
        // A child with a Rigidbody of its own is left out with everything below it.
        foreach (var child in node.ChildList)
            if (child.Owner.IsActive && child.Get<Rigidbody>() is null)
                FindParts(child);
    }

    private void ReleaseParts()
    {
        // Another body may have claimed the collider since, and its claim must stand.
        foreach (var part in _parts)
            if (part.Mover == this)
                part.Mover = null;
        _parts.Clear();
    }

    // Mass is taken to fill the box round all the parts evenly.
    private void Reshape(RigidBody body)
    {
        ReleaseParts();
        _parts.AddRange(_present);
        var extent = Bounds.Empty;
        foreach (var part in _parts)
            extent = extent.Including(part.Shape.RelativeTo(Transform.Position, Transform.Rotation).Bounds);
        // With no colliders, a cube of one metre stands in, so that the inertia does not come from
        // an empty box.
        if (extent.IsEmpty)
            extent = Bounds.Around(Vector3.Zero, Vector3.One);

        // The floor keeps a flat or thin shape from having almost no inertia about an axis; 1e-3
        // is the square of about 3 cm.
        var squares = Vector3.Max(
            extent.Size * extent.Size,
            new(Muscle is null ? 1e-3f : Muscle.LeastSize * Muscle.LeastSize)
        );
        // The inertia of an even box: a size of (2, 1, 1) has squares (4, 1, 1) and gives (2, 5,
        // 5) / 12.
        _gyration = new Vector3(squares.Y + squares.Z, squares.X + squares.Z, squares.X + squares.Y) / 12;
        _massOffset = extent.Center;

        // Mass and inertia are left alone here and below, because Prepare calls Tune after every
        // reshaping.
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        (body.Friction, body.Restitution) = (0, 0);
        var center = Transform.Position + Transform.Rotation * _massOffset;
        foreach (var part in _parts)
        {
            part.Mover = this;
            body.AddShape(
                new BodyShape<Convex>(part, part.Shape.RelativeTo(center, Transform.Rotation)),
                MassInertiaUpdateMode.Preserve
            );
            // The body has one friction and one restitution, so the highest among its parts wins.
            body.Friction = MathF.Max(body.Friction, part.Friction);
            body.Restitution = MathF.Max(body.Restitution, Maths.Clamp01(part.Bounciness));
        }
    }

    private void Tune(RigidBody body)
    {
        _isRetuned = false;
        body.SetMassInertia(JSymmetricMatrix.CreateScale(_gyration * Mass), Mass);
        body.AffectedByGravity = UseGravity;
        // The constraints share their bits with MotionAxes, so clearing them leaves the axes that
        // are free.
        body.AllowedMotion = MotionAxes.All & ~(MotionAxes)Constraints;
        // A sleeper would not show the new gravity, mass or constraints until something woke it.
        body.SetActivationState(true);
    }
}
