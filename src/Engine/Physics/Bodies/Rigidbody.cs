namespace Windage.Engine.Physics;

/// <summary>
/// Hands its object to the simulation, with the solid colliders on and below it as its shape. Setting the transform
/// moves the body there. A kinematic body is not simulated: it only makes triggers notice its colliders.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private Push _push;

    [Main]
    public float Mass
    {
        get;
        set => Retune(ref field, MathF.Max(value, 1e-3f));
    } = 1;
    public bool UseGravity
    {
        get;
        set => Retune(ref field, value);
    } = true;
    public BodyConstraints Constraints
    {
        get;
        set => Retune(ref field, value);
    }

    /// <summary>The share of its speed that it loses in a second.</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;

    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                (Velocity, AngularVelocity, _push) = (Vector3.Zero, Vector3.Zero, default);
            Enlist();
        }
    }

    [RuntimeOnly]
    public Vector3 Velocity { get; set; }

    /// <summary>In radians a second, about the world's axes.</summary>
    [RuntimeOnly]
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Whether it has come to rest, or is not simulated at all.</summary>
    public bool IsSleeping => !IsSimulated || Body is { IsActive: false };

    private bool IsSimulated => IsActiveAndEnabled && !IsKinematic;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;
        if (mode is ForceMode.Force or ForceMode.Impulse)
            force /= Mass;
        if (mode is ForceMode.Force or ForceMode.Acceleration)
            _push.Acceleration += force;
        else
            _push.Velocity += force;
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                _push.Torque += torque;
                break;
            case ForceMode.Acceleration:
                _push.AngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                _push.AngularImpulse += torque;
                break;
            default:
                _push.AngularVelocity += torque;
                break;
        }
    }

    /// <summary>A force along the object's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.Rotation * force, mode);

    /// <summary>A torque about the object's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Transform.Rotation * torque, mode);

    /// <summary>Works out the centre of mass and the inertia anew. That happens by itself when colliders come or go.</summary>
    public void ResetMassProperties() => _parts.Clear();

    protected override void Enabled() => Enlist();

    protected override void Disabled() => Enlist();

    private void Retune<T>(ref T field, T value)
    {
        field = value;
        _isRetuned = true;
    }

    /// <summary>What is to be applied in the next step.</summary>
    private record struct Push(
        Vector3 Acceleration,
        Vector3 Velocity,
        Vector3 Torque,
        Vector3 AngularImpulse,
        Vector3 AngularAcceleration,
        Vector3 AngularVelocity
    );
}
