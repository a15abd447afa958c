using Windage.Engine.UI;

namespace Windage.Engine.Rendering;

/// <summary>Shows a sprite in the world.</summary>
public sealed class SpriteRenderer : FlatRenderer
{
    // Too large for the UI's atlas, whose entries do not last.
    private const int LongSidePixels = 512;

    [Main]
    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>In metres; the width follows from the sprite's shape.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 1;

    protected override Mesh? BuildMesh()
    {
        if (Sprite is not { Size: var size })
            return null;
        var pixels = size * LongSidePixels / Math.Max(size.X, size.Y);
        if (Sprite.Resolve((int)pixels.X, (int)pixels.Y) is not { } region)
            return null;
        OwnMaterial().SetTextureScale(MaterialProperty.Texture, region.UV.Size);
        OwnMaterial().SetTextureOffset(MaterialProperty.Texture, region.UV.Min);
        return Show(region.Texture, size * Height / size.Y);
    }
}
