namespace Windage.Engine.Rendering;

/// <summary>A point that a line or a trail passes through.</summary>
public readonly record struct RibbonPoint(Vector3 Position, float Width, Color Color, float U);
