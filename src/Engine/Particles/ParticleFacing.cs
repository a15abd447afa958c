namespace Windage.Engine.Rendering;

/// <summary>How a particle is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Level with the ground: ripples, shock waves.</summary>
    Up,

    /// <summary>Across its emitter's +Z.</summary>
    Emitter,

    /// <summary>A tumbling solid: the system's mesh, or a chunk of rubble if it has none.</summary>
    Solid,
}
