using System.Runtime.InteropServices;

namespace Windage.Engine.Rendering;

/// <summary>One corner of an effect's triangle, laid out as the graphics card reads it.</summary>
/// <param name="Position">In the world.</param>
/// <param name="Uv">Within the sprite; U repeats beyond 1.</param>
/// <param name="Style">The sprite's number, and how additive it is.</param>
/// <param name="Color">Not multiplied by its alpha.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct EffectVertex(Vector3 Position, Vector2 Uv, Vector2 Style, Vector4 Color);
