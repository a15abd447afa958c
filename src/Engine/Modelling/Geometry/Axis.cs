namespace Windage.Engine.Modelling;

/// <summary>The direction a solid runs along. Its cross-section is drawn in (x, z) for Y, (z, y) for X and (x, y) for Z.</summary>
public enum Axis
{
    Y,
    X,
    Z,
}
