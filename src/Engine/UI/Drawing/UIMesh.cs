namespace Windage.Engine.UI;

/// <summary>A corner of a UI triangle, in its graphic's own space. Texture coordinates start at the picture's upper left.</summary>
public record struct UIVertex(Vector2 Position, Color Color, Vector2 UV = default)
{
    public static UIVertex Lerp(in UIVertex a, in UIVertex b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), Color.Lerp(a.Color, b.Color, t), Vector2.Lerp(a.UV, b.UV, t));
}

/// <summary>The triangles of one graphic for one frame. With no texture, vertices whose UV is zero are plain colour.</summary>
public sealed partial class UIMesh
{
    private Matrix3x2 _toScreen = Matrix3x2.Identity;
    private Matrix3x2 _toLocal = Matrix3x2.Identity;
    private bool _snaps;

    public List<UIVertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];

    /// <summary>Null for the shared atlas.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The size of one screen pixel in the graphic's units.</summary>
    public float PixelSize { get; private set; } = 1;

    /// <summary>Pixels a unit at which to rasterise. While a graphic is scaled this moves in coarse steps, so that an animation does not flood the atlas.</summary>
    public float RasterScale { get; private set; } = 1;

    public int Add(Vector2 position, Color color, Vector2 uv = default)
    {
        Vertices.Add(new(position, color, uv));
        return Vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(c, d, a);
    }

    /// <summary>Adds four vertices: upper left, upper right, lower right, lower left.</summary>
    public void AddRect(Rect rect, Color color, Rect uv = default)
    {
        var first = Add(new(rect.X, rect.Top), color, uv.Min);
        Add(rect.Max, color, new(uv.Right, uv.Y));
        Add(new(rect.Right, rect.Y), color, uv.Max);
        Add(rect.Min, color, new(uv.X, uv.Top));
        AddQuad(first, first + 1, first + 2, first + 3);
    }

    /// <summary>The nearest pixel corner, unless the graphic is turned or scaled.</summary>
    public Vector2 Snap(Vector2 point) =>
        _snaps ? Vector2.Transform(Vector2.Round(Vector2.Transform(point, _toScreen)), _toLocal) : point;

    /// <summary>Snaps a rectangle so that it keeps its size as it moves, and a thin line never vanishes.</summary>
    public Rect Snap(Rect rect) => _snaps ? new(Snap(rect.Min), WholePixels(rect.Size)) : rect;

    /// <summary>Rounds lengths to whole pixels; only zero becomes zero.</summary>
    public Vector2 WholePixels(Vector2 lengths) => new(WholePixels(lengths.X), WholePixels(lengths.Y));

    public float WholePixels(float length) =>
        length == 0 ? 0 : MathF.CopySign(Math.Max(1, MathF.Round(Math.Abs(length) / PixelSize)) * PixelSize, length);

    /// <summary>The <see cref="RasterScale"/> of a graphic drawn at a scale of <paramref name="toScreen"/>.</summary>
    internal static float RasterScaleFor(in Matrix3x2 toScreen, float canvasScale) =>
        RasterScaleAt(
            Math.Max(
                new Vector2(toScreen.M11, toScreen.M12).Length(),
                new Vector2(toScreen.M21, toScreen.M22).Length()
            ),
            canvasScale
        );

    private static float RasterScaleAt(float scale, float canvasScale) =>
        canvasScale * MathF.Pow(2, Math.Max(-2, MathF.Ceiling(MathF.Log2(scale / canvasScale) * 3 - 0.05f) / 3));

    /// <summary>Returns false when the graphic is scaled to nothing.</summary>
    internal bool Begin(in Matrix3x2 toScreen, float canvasScale)
    {
        Vertices.Clear();
        Indices.Clear();
        Texture = null;
        _toScreen = toScreen;
        var (across, up) = (new Vector2(toScreen.M11, toScreen.M12), new Vector2(toScreen.M21, toScreen.M22));
        var scale = Math.Max(across.Length(), up.Length());
        if (!(scale > 1e-3f) || !Matrix3x2.Invert(toScreen, out _toLocal))
            return false;

        PixelSize = 1 / scale;
        RasterScale = RasterScaleAt(scale, canvasScale);
        _snaps = Vector2.Distance(across, new(canvasScale, 0)) + Vector2.Distance(up, new(0, canvasScale)) < 1e-3f;
        return true;
    }
}
