namespace FrameWork;

/// <summary>A ring that fills its rectangle, oval if need be. A sprite is wrapped round it, clockwise from the top.</summary>
public sealed class UIDrawCircle : Image
{
    private const int Segments = 100;

    /// <summary>The ring's thickness.</summary>
    public float fill;

    public float radius => Math.Min(Rect.Width, Rect.Height) / 2;

    protected override void Build(UIMesh mesh)
    {
        var (area, uv) = (Rect.Rect, default(Rect));
        if (Sprite?.Resolve((int)Sprite.Size.X, (int)Sprite.Size.Y) is { } region)
            (mesh.Texture, uv) = region;
        var first = mesh.Vertices.Count;
        for (var i = 0; i < Segments; i++)
        {
            var turn = (float)i / Segments;
            var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
            var outwards = new Vector2(sin, cos);
            mesh.Add(area.Centre + (area.Size / 2 - new Vector2(fill)) * outwards, Color, uv.At(new(turn, 0)));
            mesh.Add(area.Centre + area.Size / 2 * outwards, Color, uv.At(new(turn, 1)));
        }
        for (var i = 0; i < Segments; i++)
        {
            var (inner, next) = (first + 2 * i, first + 2 * ((i + 1) % Segments));
            mesh.AddQuad(inner, inner + 1, next + 1, next);
        }
    }
}
