namespace Windage.Engine.Physics;

/// <summary>How a force or a torque acts on a body in the next fixed step.</summary>
public enum ForceMode
{
    /// <summary>For the length of the step, against the body's mass.</summary>
    Force,

    /// <summary>For the length of the step, whatever the mass.</summary>
    Acceleration,

    /// <summary>At once, against the body's mass.</summary>
    Impulse,

    /// <summary>At once, whatever the mass.</summary>
    VelocityChange,
}
