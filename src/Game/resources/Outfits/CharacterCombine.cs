using Windage.Engine.Modelling;

namespace FrameWork;

/// <summary>
/// Merges the outfit parts under a figure into its one mesh. Our parts are coloured by vertex and need no atlas; the
/// atlas operations serve a mesh that is textured.
/// </summary>
public sealed class CharacterCombine : Component
{
    private const int LargestAtlas = 1024;

    /// <summary>The figure whose parts are merged; when unset, its own object.</summary>
    public SceneObject? CombineRoot;

    private readonly Dictionary<string, Material?> conbineMaterialDic = [];

    public void Combine() => Combine((CombineRoot ?? Owner).Transform, combine: true);

    /// <summary>Without <paramref name="combine"/> the parts are tinted but stay separate.</summary>
    public void Combine(Transform? root, bool combine)
    {
        foreach (var part in root?.Owner.GetAllInChildren<RoleBonesPart>() ?? [])
        {
            if (part.ignoreCombineMesh || part.Get<Model>() is not { } model)
                continue;
            if (combine)
                part.SetBones(root!);
            else
                AIBase.SetColorAndMeshUV(model, part.TexColor);
        }
    }

    public Material? GetChapterMaterial(int chapter, string textureName) =>
        conbineMaterialDic.TryGetValue(textureName, out var known)
            ? known
            : conbineMaterialDic[textureName] = LiveResMgr.Instance.LoadAssetsAutoRelease<Material>(
                $"Chapter{chapter}/AITexture/m_{textureName}"
            );

    /// <summary>Moves a mesh's texture coordinates into an atlas region, and tints it unless the colour is transparent.</summary>
    public static void SetColorAndMeshUV(Mesh mesh, Color color, SpriteAtlasSet sprite)
    {
        var atlas = LiveResMgr.Instance.LoadAssetsAutoRelease<MeshAtlas>(
            $"Chapter{sprite.chapterIndex}/AITexture/atlas_{sprite.textureName}"
        );
        var region = atlas?.GetSprite(sprite.spriteName);
        if (region is null)
            GameDebug.LogError(atlas is null ? mesh.Name : "No Combine Config for:" + sprite.textureName);
        foreach (ref var vertex in mesh.Vertices.AsSpan())
        {
            vertex.Uv = WriteTexture(region, vertex.Uv);
            vertex.Color = color.A > 0 && !vertex.IgnoresTint ? color : Color.White;
        }
        mesh.Apply();
    }

    public static Vector2 WriteTexture(MeshSprite? sprite, Vector2 uv) =>
        sprite is null
            ? uv
            : new(
                sprite.rect.X + Maths.Clamp01(uv.X % 1) * sprite.rect.Z,
                sprite.rect.Y + Maths.Clamp01(uv.Y % 1) * sprite.rect.W
            );

    /// <summary>The side of an atlas that holds more than this many pixels, as far as one can.</summary>
    public static int get2Pow(int into) =>
        (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(into, 1, LargestAtlas - 1) + 1);
}
