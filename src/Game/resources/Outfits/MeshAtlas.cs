using Windage.Engine.Content;

namespace FrameWork;

/// <summary>Names a region of a chapter's atlas.</summary>
public readonly record struct SpriteAtlasSet(int chapterIndex, string textureName, string spriteName);

/// <summary>A region of an atlas, in texture coordinates: x, y, width and height.</summary>
public sealed class MeshSprite
{
    public string name = "";
    public Vector4 rect;
}

/// <summary>The regions of a texture that several outfit parts share.</summary>
public sealed class MeshAtlas
{
    public int chapterIndex;
    public MeshSprite[] meshSprites = [];

    public MeshSprite? GetSprite(string spriteName) => Array.Find(meshSprites, sprite => sprite.name == spriteName);
}

public sealed class MeshAtlasLoader() : YamlAssetLoader<MeshAtlas>(".atlas.yaml");
