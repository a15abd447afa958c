using Windage.Engine.UI;

namespace Windage.Engine.Rendering;

/// <summary>Shows a sprite in the world.</summary>
public sealed class SpriteRenderer : FlatRenderer
{
    // Held as a texture of its own: the UI's atlas entries and its large copies do not last past the paints that draw
    // them, and the world draws it without them.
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
        if (Sprite.ResolveToHold((int)pixels.X, (int)pixels.Y) is not { } region)
            return null;
        OwnMaterial().SetTextureScale(MaterialProperty.Texture, region.UV.Size);
        OwnMaterial().SetTextureOffset(MaterialProperty.Texture, region.UV.Min);
        return Show(region.Texture, size * Height / size.Y);
    }
}
