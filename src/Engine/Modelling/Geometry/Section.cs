namespace Windage.Engine.Modelling;

/// <summary>One cross-section of a loft: where it lies along the axis, its size, and how far its centre is off the axis.</summary>
public readonly record struct Section(float Position, Vector2 Size, Vector2 Offset = default);
