namespace Windage.Engine.Rendering;

/// <summary>One live particle, in the world or in its emitter's space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>The way it left the emitter, which a particle at rest is stretched along.</summary>
    public Vector3 Heading;

    public float Age;
    public float Life;
    public float Size;

    /// <summary>In radians.</summary>
    public float Angle;

    public float Spin;
    public float Shade;
}
