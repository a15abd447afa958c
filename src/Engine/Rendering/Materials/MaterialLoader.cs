using Windage.Engine.Content;

namespace Windage.Engine.Rendering;

/// <summary>Loads a material that several templates, or the game's code, ask for by path.</summary>
public sealed class MaterialLoader() : YamlAssetLoader<Material>(".material.yaml");
