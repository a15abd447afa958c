namespace Windage.Engine.UI;

/// <summary>A whole texture as a sprite.</summary>
public sealed class TextureSprite(Texture texture) : Sprite
{
    public override Vector2 Size => new(texture.Width, texture.Height);

    public override SpriteRegion? Resolve(int pixelWidth, int pixelHeight) => new(texture, Rect.Unit);
}
