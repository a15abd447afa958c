namespace Windage.Engine.UI;

/// <summary>A picture for an <see cref="Image"/>. Derive from it, and add a loader, for a new source of pictures.</summary>
public abstract class Sprite
{
    public string Name { get; init; } = "";

    /// <summary>Its natural size in canvas units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The pixels to show for a size on the screen, or null while there are none. Called only when drawing.</summary>
    public abstract SpriteRegion? Resolve(int pixelWidth, int pixelHeight);

    /// <summary>
    /// The pixels for a holder that keeps them past the paint, as a picture standing in the world does: they last as
    /// long as it holds them, whoever else shows them.
    /// </summary>
    public virtual SpriteRegion? ResolveToHold(int pixelWidth, int pixelHeight) => Resolve(pixelWidth, pixelHeight);

    public override string ToString() => Name;
}

/// <summary>A part of a texture, in fractions from its upper left.</summary>
public readonly record struct SpriteRegion(Texture Texture, Rect UV);
