using SkiaSharp;

namespace Windage.Engine.UI;

/// <summary>The one texture that holds glyphs and small pictures, each at the size it is shown. When it is full it starts afresh.</summary>
internal sealed class UIAtlas
{
    private const int Side = 2048;
    private const int WhiteSide = 4;
    private const int ShelfStep = 8;
    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private readonly Dictionary<(object Source, int A, int B), Entry> _entries = [];
    private int _bottom;

    public UIAtlas() => Reset();

    // Its pixels live on the GPU alone once there, and each picture is drawn on the side and copied in.
    public Texture Texture { get; } =
        new(Side, Side)
        {
            Name = "UI atlas",
            IsPremultiplied = true,
            MayLetGoOfPixels = true,
        };
    public int Generation { get; private set; }

    /// <summary>Draws into part of a texture. Threads may draw into parts that do not overlap, if none marks the change.</summary>
    public static unsafe void Draw(Texture texture, SKRectI area, Action<SKCanvas> draw, bool marks = true)
    {
        fixed (byte* corner = &texture.Pixels[(area.Top * texture.Width + area.Left) * 4])
        {
            using var surface = SKSurface.Create(
                new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul),
                (nint)corner,
                texture.Width * 4
            );
            draw(surface.Canvas);
        }
        if (marks)
            texture.MarkChanged(area.Top, area.Height);
    }

    /// <summary>Draws a block of pixels on the side and puts it into part of a texture.</summary>
    public static unsafe void DrawBlock(Texture texture, SKRectI area, Action<SKCanvas> draw)
    {
        if (area.IsEmpty)
            return;
        var texels = new byte[area.Width * area.Height * 4];
        fixed (byte* corner = texels)
        {
            using var surface = SKSurface.Create(
                new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul),
                (nint)corner,
                area.Width * 4
            );
            draw(surface.Canvas);
        }
        texture.Write(new(area.Left, area.Top, area.Width, area.Height, texels));
    }

    public bool TryFind((object Source, int A, int B) key, out Entry entry) => _entries.TryGetValue(key, out entry);

    /// <summary>Makes room for a picture that covers a box of pixels around its own origin, y down, and draws it.</summary>
    public Entry Add((object Source, int A, int B) key, SKRectI box, Action<SKCanvas> draw)
    {
        var corner = Allocate(box.Width + 1, box.Height + 1);
        DrawBlock(
            Texture,
            SKRectI.Create(corner, box.Size),
            canvas =>
            {
                canvas.Translate(-box.Left, -box.Top);
                draw(canvas);
            }
        );
        var uv = new Rect(new Vector2(corner.X, corner.Y) / Side, new Vector2(box.Width, box.Height) / Side);
        return _entries[key] = new(uv, new(box.Left, -box.Bottom, box.Width, box.Height));
    }

    private SKPointI Allocate(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var (top, shelfHeight, used) = _shelves[i];
            if (shelfHeight != height || used + width > Side)
                continue;
            _shelves[i] = (top, height, used + width);
            return new(used, top);
        }

        if (_bottom + height > Side)
            Reset();
        _shelves.Add((_bottom, height, 1 + width));
        _bottom += height;
        return new(1, _shelves[^1].Top);
    }

    private void Reset()
    {
        Generation++;
        _shelves.Clear();
        _entries.Clear();
        _bottom = ShelfStep;
        Texture.Clear();
        DrawBlock(Texture, SKRectI.Create(WhiteSide, WhiteSide), static canvas => canvas.Clear(SKColors.White));
    }

    /// <summary>Where a picture is in the atlas, and the pixels that it covers around its origin, y up.</summary>
    public readonly record struct Entry(Rect UV, Rect Box);
}
