using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Windage.Engine.UI;

/// <summary>A vector picture, rasterised at each size it is shown: into the atlas, or into a texture of its own when large.</summary>
public sealed class SvgSprite : Sprite
{
    private const int LargestInAtlas = 384;
    private const int LargestSide = 2048;
    private const int ExactUpTo = 128;
    private const int SizeStep = 16;
    private readonly string _markup;
    private SKSvg? _svg;
    private Texture? _large;

    /// <exception cref="FormatException">The picture has no usable viewBox.</exception>
    /// <exception cref="System.Xml.XmlException">The markup is malformed.</exception>
    public SvgSprite(string markup)
    {
        _markup = markup;
        var box = (XElement.Parse(markup).Attribute("viewBox")?.Value ?? "").Split(
            [' ', ','],
            StringSplitOptions.RemoveEmptyEntries
        );
        if (box.Length == 4)
            Size = new(
                float.Parse(box[2], CultureInfo.InvariantCulture),
                float.Parse(box[3], CultureInfo.InvariantCulture)
            );
        if (!(Size.X > 0 && Size.Y > 0))
            throw new FormatException("the picture needs a viewBox");
    }

    public override Vector2 Size { get; }

    public override SpriteRegion? Resolve(int pixelWidth, int pixelHeight)
    {
        var (width, height) = (RasterSide(pixelWidth), RasterSide(pixelHeight));
        if (width > LargestInAtlas || height > LargestInAtlas)
        {
            if (_large is null || _large.Width < width || _large.Height < height)
                RasteriseLarge(width, height);
            return new(_large!, Rect.Unit);
        }

        var atlas = Runtime.Get<UIAtlas>();
        return new(
            atlas.Texture,
            (atlas.TryFind((this, width, height), out var entry) ? entry : Rasterise(atlas, width, height)).UV
        );
    }

    private static int RasterSide(int pixels) =>
        pixels <= ExactUpTo
            ? Math.Max(1, pixels)
            : Math.Min(LargestSide, (pixels + SizeStep - 1) / SizeStep * SizeStep);

    private UIAtlas.Entry Rasterise(UIAtlas atlas, int width, int height) =>
        atlas.Add((this, width, height), SKRectI.Create(width, height), canvas => Draw(canvas, width, height));

    // It only ever grows, so that two images of different sizes do not take turns at redrawing it.
    private void RasteriseLarge(int width, int height)
    {
        _large = new Texture(Math.Max(width, _large?.Width ?? 0), Math.Max(height, _large?.Height ?? 0))
        {
            Name = Name,
            IsPremultiplied = true,
        };
        UIAtlas.Draw(
            _large,
            SKRectI.Create(_large.Width, _large.Height),
            canvas => Draw(canvas, _large.Width, _large.Height)
        );
    }

    private void Draw(SKCanvas canvas, int width, int height)
    {
        _svg ??= SKSvg.CreateFromSvg(_markup);
        if (_svg.Picture is not { } picture)
            return;
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }
}
