namespace Windage.Engine.Rendering;

/// <summary>How much work goes into shadows and smooth edges.</summary>
public enum GraphicsQuality
{
    Low,
    Medium,
    High,
    VeryHigh,
}
