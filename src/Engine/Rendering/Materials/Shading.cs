namespace Windage.Engine.Rendering;

/// <summary>How a material's surface meets the light.</summary>
public enum Shading
{
    Lit,

    /// <summary>Shows its colour as it is.</summary>
    Unlit,

    /// <summary>Adds its colour to what lies behind: glows, beams, shields.</summary>
    Additive,

    Water,
}
