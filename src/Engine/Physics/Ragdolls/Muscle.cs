using Jitter2.Dynamics.Constraints;

namespace Windage.Engine.Physics;

/// <summary>
/// One rigid part of a <see cref="Ragdoll"/>: a bone, shaped like the first collider on it or below it, and jointed
/// to the muscle of the nearest bone above. Limits are degrees from the pose that the template gives.
/// </summary>
public sealed class Muscle
{
    /// <summary>Thin limbs are given the inertia of a box at least this wide, or they would spin and shake.</summary>
    internal const float LeastSize = 0.3f;

    // Newton-metres that a fully tense muscle holds for each kilogram of its mass.
    private const float Strength = 12;

    private readonly List<Collider> _overlappedAtFirst = [];
    private AngularServo? _tension;
    private Quaternion _restRotation;
    private Vector3 _length;

    /// <summary>The name of the bone.</summary>
    [Main]
    public string Bone { get; set; } = "";
    public float Mass { get; set; } = 5;

    /// <summary>How far it may lean any way, and turn about its own length.</summary>
    public float Swing { get; set; } = 40;
    public float Twist { get; set; } = 20;

    /// <summary>The least and greatest angle about <see cref="Axis"/>, for a knee or an elbow; it then does not swing.</summary>
    public Vector2? Hinge { get; set; }

    /// <summary>In the bone's own space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>The body that stands in for the bone, on a child of the ragdoll's object.</summary>
    public Rigidbody Rigidbody => field ??= MakeBody();

    internal Ragdoll Ragdoll { get; private set; } = null!;
    internal Transform Target { get; private set; } = null!;
    internal Muscle? Parent { get; private set; }
    internal (Vector3 Position, Quaternion Rotation) Previous { get; set; }

    private Collider Collider => Rigidbody.Require<Collider>();

    /// <summary>
    /// Strikes the body here with a force that lasts one ordinary fixed step. However great the force, the joints
    /// hold and the body is thrown no faster than <see cref="Physics.Ragdoll.FastestThrow"/>.
    /// </summary>
    /// <param name="unpin">How much this muscle's tension is weakened; 0 leaves it.</param>
    public void Hit(float unpin, Vector3 force, Vector3 position)
    {
        if (!Ragdoll.IsFalling)
            return;
        _tension?.MaximumTorque /= 1 + MathF.Max(unpin, 0);
        Ragdoll.Throw(this, force, position);
    }

    /// <summary>Remembers how the bone stands at rest. Every muscle has found its bone by now.</summary>
    internal void LearnRestPose()
    {
        Parent = Target.Parent is { } above ? Ragdoll.FindMuscle(above) : null;
        _restRotation = Quaternion.Conjugate(Parent?.Target.Rotation ?? Quaternion.Identity) * Target.Rotation;
    }

    internal void Bind(Ragdoll ragdoll, Transform bone) => (Ragdoll, Target) = (ragdoll, bone);

    internal bool PassesThrough(Collider other) =>
        other.Mover?.Muscle == Parent && Parent is not null || _overlappedAtFirst.Contains(other);

    internal void Release()
    {
        Rigidbody.Transform.SetPositionAndRotation(Target.Position, Target.Rotation);
        Rigidbody.Owner.SetActive(true);
        Rigidbody.IsKinematic = false;
        Previous = (Target.Position, Target.Rotation);
    }

    /// <summary>Joins it to its parent. Every muscle has been released by now.</summary>
    internal void Join(float weight)
    {
        // What it is sunk in already (its own chest, the seat of a car) would throw it clear.
        PhysicsQuery.Overlap(Collider.Shape, ColliderFilter.Solids, _overlappedAtFirst);
        _overlappedAtFirst.RemoveAll(other =>
            other.Rigidbody?.Muscle is null
            && (
                other is MeshCollider { HasFaces: true }
                || !other.Overlaps(Convex.Sphere(Ragdoll.Muscles[0].Target.Position, 0.01f))
            )
        );

        var own = Rigidbody.Prepare();
        if (Parent is null)
            return;
        var parent = Parent.Rigidbody.Prepare();
        var world = own.World;
        world.CreateConstraint<BallSocket>(parent, own).Initialize(Target.Position);
        _tension = world.CreateConstraint<AngularServo>(parent, own);
        _tension.Initialize();
        _tension.MaximumTorque = weight * Mass * Strength;

        // Limits count from the pose in which they are made.
        var rest = Parent.Target.Rotation * _restRotation;
        own.Orientation = rest;
        if (Hinge is { } hinge)
            world
                .CreateConstraint<HingeAngle>(parent, own)
                .Initialize(rest * Vector3.Normalize(Axis), AngularLimit.FromDegree(hinge.X, hinge.Y));
        else
        {
            var along = rest * _length;
            world.CreateConstraint<ConeLimit>(parent, own).Initialize(along, AngularLimit.FromDegree(0, Swing));
            world
                .CreateConstraint<TwistAngle>(parent, own)
                .Initialize(along, along, AngularLimit.FromDegree(-Twist, Twist));
        }
        own.Orientation = Target.Rotation;
    }

    internal void Stiffen()
    {
        Rigidbody.IsKinematic = true;
        _tension = null;
    }

    private Rigidbody MakeBody()
    {
        var model =
            Target
                .Owner.GetAllInChildren<Collider>(includeInactive: true)
                .Find(collider => Ragdoll.FindMuscle(collider.Transform) == this)
            ?? throw new InvalidOperationException(
                $"The ragdoll bone {Target} has no collider to take its shape from."
            );
        var shape = model.Shape.RelativeTo(Target.Position, Target.Rotation);
        _length = shape.Center.LengthSquared() > 1e-6f ? Vector3.Normalize(shape.Center) : Vector3.UnitY;

        var proxy = new SceneObject(Bone, Ragdoll.Transform, active: false) { Layer = Layers.RagDoll };
        proxy.Transform.LocalScale = Vector3.One / Ragdoll.Transform.WorldScale;
        proxy.Transform.SetPositionAndRotation(Target.Position, Target.Rotation);
        var reach = shape.Rotation * shape.Half;
        Collider collider =
            shape.Radius > 0
                ? new CapsuleCollider
                {
                    From = shape.Position - reach,
                    To = shape.Position + reach,
                    Radius = shape.Radius,
                }
                : new BoxCollider
                {
                    Center = shape.Position + shape.Rotation * shape.LocalBounds.Center,
                    Rotation = shape.Rotation,
                    Size = shape.LocalBounds.Size,
                };
        (collider.Surface, collider.Friction) = (model.Surface, 0.8f);
        proxy.Add(collider);
        return proxy.Add(
            new Rigidbody
            {
                Mass = Mass,
                IsKinematic = true,
                Muscle = this,
            }
        );
    }
}
