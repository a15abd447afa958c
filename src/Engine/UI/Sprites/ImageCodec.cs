/*
 * Converts between encoded image bytes and Texture pixels through SkiaSharp. Both directions take
 * their pixel format from LayoutOf, so the bytes are read and written in the layout that the
 * texture declares.
 */
using SkiaSharp;

namespace Windage.Engine.UI;

/// <summary>Turns encoded images into textures and back.</summary>
public static class ImageCodec
{
    private const int LargestSide = 8192;

    /// <summary>Null if the bytes are no image, or one that is too large to be a texture.</summary>
    public static Texture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        // The size comes from the image's header, so a picture 8193 pixels wide is turned down
        // before a texture is allocated. A null codec, for bytes of no known format, fails the
        // same pattern.
        if (codec is not { Info: { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide } size })
            return null;
        var texture = new Texture(size.Width, size.Height);
        using var bitmap = SKBitmap.Decode(codec, LayoutOf(texture));
        if (bitmap is null)
            return null;
        bitmap.GetPixelSpan().CopyTo(texture.Pixels);
        texture.MarkChanged();
        return texture;
    }

    public static byte[] EncodePng(Texture texture)
    {
        using var image = SKImage.FromPixelCopy(LayoutOf(texture), texture.Pixels);
        // Encode without arguments writes PNG.
        using var png = image.Encode();
        return png.ToArray();
    }

    private static SKImageInfo LayoutOf(Texture texture) =>
        new(
            texture.Width,
            texture.Height,
            SKColorType.Rgba8888,
            texture.IsPremultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul
        );
}
