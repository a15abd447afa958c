using Windage.Engine.Content;

namespace Windage.Engine.Rendering;

/// <summary>Loads a full-screen pass from a .glsl file.</summary>
public sealed class ShaderLoader() : AssetLoader<Shader>(".glsl")
{
    public override Shader Load(AssetFile file) => new(file.Path, file.ReadText());
}
