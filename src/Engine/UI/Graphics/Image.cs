namespace Windage.Engine.UI;

/// <summary>A sprite or, without one, a plain shape; whole, sliced or partly filled.</summary>
public class Image : Graphic, IMeasurable
{
    public Image() => BlocksPointer = false;

    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; } = true;

    /// <summary>Whether the plain shape is drawn while there is no sprite. An empty picture slot clears this.</summary>
    public bool ShowsShape { get; set; } = true;

    /// <summary>The sprite's margins that keep their size while its middle stretches.</summary>
    public Insets Slices { get; set; }

    /// <summary>The colour at the bottom, as a tint of <see cref="Graphic.Color"/>.</summary>
    public Color Gradient { get; set; } = Color.White;

    /// <summary>Runs the gradient from left to right instead.</summary>
    public bool GradientAcross { get; set; }

    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;
    public FillMode FillMode { get; set; }

    /// <summary>Where a turning fill starts, in degrees clockwise from the top.</summary>
    public float FillStart { get; set; }

    public float PreferredWidth => Sprite?.Size.X ?? 0;

    public float HeightFor(float width) => Sprite?.Size.Y ?? 0;

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Rect.Size = Sprite.Size;
    }

    /// <summary>Starts drawing a large picture on other threads, at the size at which it is laid out now.</summary>
    internal void DrawAhead(float canvasScale)
    {
        var area = Rect.Rect;
        if (Sprite is not SvgSprite picture || FillAmount <= 0 || area.IsEmpty || Slices != default || Color.A <= 0)
            return;
        var size = KeepsAspect
            ? picture.Size * Math.Min(area.Width / picture.Size.X, area.Height / picture.Size.Y)
            : area.Size;
        var pixels = Vector2.Round(size * UIMesh.RasterScaleFor(Flat.Of(Transform.WorldMatrix), canvasScale));
        picture.DrawAhead((int)pixels.X, (int)pixels.Y);
    }

    protected override void Build(UIMesh mesh)
    {
        var area = Rect.Rect;
        if (FillAmount <= 0 || area.IsEmpty)
            return;
        if (Sprite is not null)
            area = BuildSprite(mesh, Sprite, area);
        else if (ShowsShape)
            BuildShape(mesh, area);
        if (FillAmount < 1)
            CutToFill(mesh, area);
    }

    /// <summary>Draws what is shown in place of a sprite.</summary>
    protected virtual void BuildShape(UIMesh mesh, Rect area)
    {
        if (Color.A <= 0)
            return;
        mesh.AddRect(mesh.Snap(area), Color);
        ApplyGradient(mesh, 0, area);
    }

    protected void ApplyGradient(UIMesh mesh, int firstVertex, Rect area)
    {
        if (Gradient == Color.White)
            return;
        for (var i = firstVertex; i < mesh.Vertices.Count; i++)
        {
            var vertex = mesh.Vertices[i];
            var at = (vertex.Position - area.Min) / area.Size;
            mesh.Vertices[i] = vertex with
            {
                Color = vertex.Color * Color.Lerp(Color.White, Gradient, GradientAcross ? at.X : 1 - at.Y),
            };
        }
    }

    private Rect BuildSprite(UIMesh mesh, Sprite sprite, Rect area)
    {
        var isSliced = Slices != default;
        if (KeepsAspect && !isSliced)
        {
            var size = sprite.Size * Math.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);
            area = new(area.Centre - size / 2, size);
        }

        var pixels = Vector2.Round((isSliced ? sprite.Size : area.Size) * mesh.RasterScale);
        if (Color.A <= 0 || sprite.Resolve((int)pixels.X, (int)pixels.Y) is not var (texture, uv))
            return area;
        mesh.Texture = texture;
        if (isSliced)
            AddSlices(mesh, mesh.Snap(area), sprite.Size, uv);
        else
            mesh.AddRect(mesh.Snap(area), Color, uv);
        ApplyGradient(mesh, 0, area);
        return area;
    }

    private void AddSlices(UIMesh mesh, Rect area, Vector2 spriteSize, Rect uv)
    {
        var shrink = Math.Min(1, Math.Min(area.Width / Slices.Horizontal, area.Height / Slices.Vertical));
        var perUnit = uv.Size / spriteSize;
        ReadOnlySpan<float> x = [area.X, area.X + Slices.Left * shrink, area.Right - Slices.Right * shrink, area.Right];
        ReadOnlySpan<float> y = [area.Top, area.Top - Slices.Top * shrink, area.Y + Slices.Bottom * shrink, area.Y];
        ReadOnlySpan<float> u = [uv.X, uv.X + Slices.Left * perUnit.X, uv.Right - Slices.Right * perUnit.X, uv.Right];
        ReadOnlySpan<float> v = [uv.Y, uv.Y + Slices.Top * perUnit.Y, uv.Top - Slices.Bottom * perUnit.Y, uv.Top];
        for (var i = 0; i < 16; i++)
        {
            var corner = mesh.Add(new(x[i % 4], y[i / 4]), Color, new(u[i % 4], v[i / 4]));
            if (i % 4 > 0 && i > 4)
                mesh.AddQuad(corner - 5, corner - 4, corner, corner - 1);
        }
    }

    private void CutToFill(UIMesh mesh, Rect area)
    {
        if (FillMode is FillMode.Clockwise or FillMode.Anticlockwise)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(FillStart));
            mesh.KeepSector(area.Centre, new(sin, cos), FillMode == FillMode.Clockwise ? -FillAmount : FillAmount);
            return;
        }

        var direction = FillMode switch
        {
            FillMode.Right => Vector2.UnitX,
            FillMode.Left => -Vector2.UnitX,
            FillMode.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        mesh.KeepSide(area.Centre + direction * area.Size * (FillAmount - 0.5f), -direction);
    }
}
