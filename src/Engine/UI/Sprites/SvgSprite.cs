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
    private const int BandCount = 8;
    private const float ReadAheadFrom = 1024;

    // Something of each kind that our pictures use: gradients, shapes, paths, groups and opacity.
    private const string SampleMarkup = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16">
          <defs>
            <linearGradient id="a" x2="0" y2="1"><stop stop-color="#123"/><stop offset="1" stop-color="#fa6"/></linearGradient>
            <radialGradient id="b"><stop stop-color="#fff" stop-opacity=".9"/><stop offset="1" stop-opacity="0"/></radialGradient>
          </defs>
          <rect width="16" height="16" fill="url(#a)"/>
          <g opacity=".5"><circle cx="8" cy="8" r="6" fill="url(#b)"/><path d="M1 15l4-6 3 2 7-9v13z" fill="#b85"/></g>
        </svg>
        """;

    private readonly string _markup;
    private SKSvg? _svg;
    private Task<SKSvg>? _reading;
    private Texture? _large;
    private (int Width, int Height, Task<Texture> Drawing)? _ahead;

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

        // A backdrop takes longer to read than a frame lasts, and is read on a worker from the moment it is loaded.
        if (Math.Max(Size.X, Size.Y) >= ReadAheadFrom)
            _reading = Background.Run(() => Read(markup));
    }

    public override Vector2 Size { get; }

    /// <summary>
    /// Reads and draws a small picture, which any thread may do, so that the first real picture on screen does not
    /// also wait for the libraries' first use.
    /// </summary>
    public static void WarmUp()
    {
        using var svg = SKSvg.CreateFromSvg(SampleMarkup);
        using var surface = SKSurface.Create(new SKImageInfo(16, 16));
        if (svg.Picture is { } picture)
            surface.Canvas.DrawPicture(picture);
    }

    /// <summary>
    /// Starts drawing a picture too large for the atlas on other threads, at the size that a coming paint will ask for,
    /// so that the paint only waits for what is left of it. A paint that asks for another size draws its own.
    /// </summary>
    public void DrawAhead(int pixelWidth, int pixelHeight)
    {
        var (width, height) = (RasterSide(pixelWidth), RasterSide(pixelHeight));
        if ((width > LargestInAtlas || height > LargestInAtlas) && _large is null && _ahead is null)
            _ahead = (width, height, Background.Run(() => DrawLarge(width, height)));
    }

    public override SpriteRegion? Resolve(int pixelWidth, int pixelHeight)
    {
        var (width, height) = (RasterSide(pixelWidth), RasterSide(pixelHeight));
        // Until it is taken in, the drawing ahead owns the picture's markup.
        if (_ahead is { } ahead)
        {
            _ahead = null;
            Task.WaitAny(ahead.Drawing);
            if (ahead.Drawing.IsCompletedSuccessfully && (ahead.Width, ahead.Height) == (width, height))
                _large = ahead.Drawing.Result;
        }
        if (width > LargestInAtlas || height > LargestInAtlas)
        {
            // It only ever grows, so that two images of different sizes do not take turns at redrawing it.
            if (_large is null || _large.Width < width || _large.Height < height)
                _large = DrawLarge(Math.Max(width, _large?.Width ?? 0), Math.Max(height, _large?.Height ?? 0));
            return new(_large, Rect.Unit);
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

    // Drawn in bands at once, each on a thread of its own and into its own rows: on one thread, it took a few frames' time.
    private Texture DrawLarge(int width, int height)
    {
        var large = new Texture(width, height)
        {
            Name = Name,
            IsPremultiplied = true,
            MayLetGoOfPixels = true,
        };
        // Read and made here, before the bands share them.
        _svg ??= Reading();
        _ = large.Pixels;
        var rows = (large.Height + BandCount - 1) / BandCount;
        Task.WaitAll([
            .. Enumerable
                .Range(0, (large.Height + rows - 1) / rows)
                .Select(band =>
                    Background.Run(() =>
                        UIAtlas.Draw(
                            large,
                            SKRectI.Create(0, band * rows, large.Width, Math.Min(rows, large.Height - band * rows)),
                            canvas =>
                            {
                                canvas.Translate(0, -band * rows);
                                Draw(canvas, large.Width, large.Height);
                            },
                            marks: false
                        )
                    )
                ),
        ]);
        large.MarkChanged();
        return large;
    }

    private SKSvg Reading()
    {
        var read = _reading?.GetAwaiter().GetResult() ?? Read(_markup);
        _reading = null;
        return read;
    }

    private static SKSvg Read(string markup)
    {
        var svg = SKSvg.CreateFromSvg(markup);
        _ = svg.Picture;
        return svg;
    }

    private void Draw(SKCanvas canvas, int width, int height)
    {
        _svg ??= Reading();
        if (_svg.Picture is not { } picture)
            return;
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }
}
