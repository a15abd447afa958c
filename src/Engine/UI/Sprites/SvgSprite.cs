using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Windage.Engine.Rendering;

namespace Windage.Engine.UI;

/// <summary>
/// A vector picture, rasterised at each size it is shown: into the atlas, or into a texture of its own when large. A large
/// copy also serves somewhat smaller sizes, and goes once nothing has drawn it for a while.
/// </summary>
public sealed class SvgSprite : Sprite
{
    private const int LargestInAtlas = 384;
    private const int LargestSide = 2048;
    private const int ExactUpTo = 128;
    private const int SizeStep = 16;
    private const int BandCount = 8;
    private const float ReadAheadFrom = 1024;

    // How much larger than asked, on either side, a copy may be and still be shown: enough for a window that grows as it
    // opens to be drawn once, not so much that a small window keeps a whole screen's copy.
    private const float MostStretch = 1.5f;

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

    // The copies on disk of how it was drawn large, where the game keeps them, and its name there.
    private readonly KeptPictures? _kept = Runtime.Find<KeptPictures>();
    private string? _keptName;

    // Only the recorded drawing is kept: the parsed document that it was made from is some hundreds of kilobytes for a
    // backdrop, and the drawing a few.
    private SKPicture? _picture;
    private bool _isRead;
    private Task<SKPicture?>? _reading;
    private readonly List<Copy> _copies = [];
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

        // A backdrop takes longer to read than a frame lasts, and is read on a worker from the moment it is loaded,
        // unless a copy of how it was drawn is kept, which is most likely the one that it will be shown at.
        if (Math.Max(Size.X, Size.Y) >= ReadAheadFrom && _kept?.HasAny(KeptName) != true)
            _reading = Background.Run(() => Read(markup));
    }

    public override Vector2 Size { get; }

    private string KeptName => _keptName ??= KeptPictures.NameOf(_markup);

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
        if ((width > LargestInAtlas || height > LargestInAtlas) && Fitting(width, height) is null && _ahead is null)
            _ahead = (width, height, Background.Run(() => DrawLarge(width, height)));
    }

    public override SpriteRegion? Resolve(int pixelWidth, int pixelHeight)
    {
        var (width, height) = (RasterSide(pixelWidth), RasterSide(pixelHeight));
        TakeInAhead(width, height);
        if (width > LargestInAtlas || height > LargestInAtlas)
            return new(Large(width, height).Texture, Rect.Unit);

        var atlas = Runtime.Get<UIAtlas>();
        return new(
            atlas.Texture,
            (atlas.TryFind((this, width, height), out var entry) ? entry : Rasterise(atlas, width, height)).UV
        );
    }

    /// <summary>A copy of its own, whatever the size, which no time unseen lets go of while it is held.</summary>
    public override SpriteRegion? ResolveToHold(int pixelWidth, int pixelHeight)
    {
        var (width, height) = (RasterSide(pixelWidth), RasterSide(pixelHeight));
        TakeInAhead(width, height);
        var copy = Large(width, height);
        copy.IsHeld = true;
        return new(copy.Texture, Rect.Unit);
    }

    // Until it is taken in, the drawing ahead owns the picture's markup.
    private void TakeInAhead(int width, int height)
    {
        if (_ahead is not { } ahead)
            return;
        _ahead = null;
        Task.WaitAny(ahead.Drawing);
        if (ahead.Drawing.IsCompletedSuccessfully && (ahead.Width, ahead.Height) == (width, height))
            Keep(ahead.Drawing.Result);
    }

    // Two images of different sizes each find their own copy, rather than taking turns at redrawing one.
    private Copy Large(int width, int height)
    {
        var copy = Fitting(width, height) ?? Keep(DrawLarge(width, height));
        copy.LastDrawn = Time.RealElapsedExact;
        return copy;
    }

    /// <summary>Lets go of the large copies last drawn before that time, and tells whether any is left.</summary>
    internal bool LetGoOfCopiesDrawnBefore(double time)
    {
        // Called after every paint, and so without a closure to allocate.
        for (var i = _copies.Count - 1; i >= 0; i--)
            if (_copies[i].LastDrawn < time)
            {
                // A held copy is drawn by its holder still, a board in the world say, which paints take no note of:
                // the card lets go of it once its holder is gone and the collector has found it.
                if (!_copies[i].IsHeld)
                    Graphics.Device?.Forget(_copies[i].Texture);
                _copies.RemoveAt(i);
            }
        return _copies.Count > 0;
    }

    // The smallest copy that may be shown at the size.
    private Copy? Fitting(int width, int height)
    {
        Copy? best = null;
        foreach (var copy in _copies)
            if (
                StandsIn(copy.Texture, width, height)
                && (best is null || copy.Texture.Width * copy.Texture.Height < best.Texture.Width * best.Texture.Height)
            )
                best = copy;
        return best;
    }

    // A new copy takes the place of the ones that it can stand in for, as a picture that grows as it opens is drawn
    // larger and larger.
    private Copy Keep(Texture texture)
    {
        _copies.RemoveAll(copy => StandsIn(texture, copy.Texture.Width, copy.Texture.Height));
        var kept = new Copy(texture) { LastDrawn = Time.RealElapsedExact };
        _copies.Add(kept);
        Runtime.Get<LargePictures>().Hold(this);
        return kept;
    }

    private static bool StandsIn(Texture texture, int width, int height) =>
        texture.Width >= width
        && texture.Height >= height
        && texture.Width <= width * MostStretch
        && texture.Height <= height * MostStretch;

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
        if (_kept?.TryTake(KeptName, width, height, large.Pixels) == true)
        {
            large.MarkChanged();
            large.FindWhetherOpaque();
            return large;
        }
        // Read and made here, before the bands share them; a copy that was not whole may have filled some of them.
        Reading();
        Array.Clear(large.Pixels);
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
        large.FindWhetherOpaque();
        // Handed over before the card takes them, which may let them go.
        _kept?.Keep(KeptName, width, height, [.. large.Pixels]);
        return large;
    }

    private SKPicture? Reading()
    {
        if (_isRead)
            return _picture;
        _picture = _reading is { } reading ? reading.GetAwaiter().GetResult() : Read(_markup);
        (_reading, _isRead) = (null, true);
        return _picture;
    }

    // The document is let go of, and the drawing outlives it.
    private static SKPicture? Read(string markup) => SKSvg.CreateFromSvg(markup).Picture;

    private void Draw(SKCanvas canvas, int width, int height)
    {
        if (Reading() is not { } picture)
            return;
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    private sealed class Copy(Texture texture)
    {
        public Texture Texture { get; } = texture;
        public double LastDrawn { get; set; }

        /// <summary>Whether something that outlasts a paint holds it.</summary>
        public bool IsHeld { get; set; }
    }
}
