namespace Windage.Engine.Rendering;

/// <summary>The GLSL source of a full-screen pass; see docs/rendering.md for what it may use.</summary>
public sealed class Shader(string name, string source)
{
    public string Name { get; } = name;
    public string Source { get; } = source;
}
