namespace Windage.Engine.Rendering;

/// <summary>Where particles start, and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>From a disc, within an angle of +Z.</summary>
    Cone,

    /// <summary>From within a ball, outwards.</summary>
    Sphere,

    /// <summary>From a circle round +Z, outwards in its plane.</summary>
    Ring,

    /// <summary>From within a box, along +Z.</summary>
    Box,
}
