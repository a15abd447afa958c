namespace Windage.RaylibHost;

/// <summary>What the graphics card holds for a game: meshes and textures, and the pixels kept in memory besides.</summary>
public readonly record struct GraphicsMemory(
    int Meshes,
    long MeshBytes,
    int Textures,
    long TextureBytes,
    long KeptPixelBytes
);
