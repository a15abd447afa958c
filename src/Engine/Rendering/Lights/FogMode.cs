namespace Windage.Engine.Rendering;

/// <summary>How haze grows with distance. The numbers are the ones that lighting files hold.</summary>
public enum FogMode
{
    None = 0,
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}
