using System.Runtime.InteropServices;

namespace Windage.Engine.Rendering;

/// <summary>The triangles of every effect that one camera sees.</summary>
public sealed class EffectBatch
{
    private readonly List<EffectVertex> _vertices = [];
    private Vector2 _style;
    private Vector4 _tint;
    private float _minPixels;
    private Vector3 _toSun;

    public CameraView View { get; private set; }

    /// <summary>What a white puff of smoke looks like at this hour.</summary>
    public Vector3 Light { get; private set; }

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<EffectVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public void Begin(in CameraView view, Lighting lighting)
    {
        const float SunShare = 0.55f;
        _vertices.Clear();
        View = view;
        _toSun = lighting.ToSun;
        var sky = lighting.SkyLight.ToVector4().AsVector3();
        var sun = lighting.SunColor.ToVector4().AsVector3();
        Light = Vector3.Min(Vector3.One, Vector3.SquareRoot(sky * sky + sun * sun * lighting.SunStrength * SunShare));
    }

    /// <summary>Half a width, widened if the effect would be too thin to see at that place.</summary>
    public float HalfWidthAt(Vector3 position, float width) =>
        width <= 0 ? 0 : Math.Max(width, _minPixels * View.PixelSlope * View.DepthOf(position)) / 2;

    /// <summary>Adds a rectangle; <paramref name="right"/> and <paramref name="up"/> reach from its centre to its edges.</summary>
    public void Quad(Vector3 centre, Vector3 right, Vector3 up, Color color)
    {
        var tinted = color.ToVector4() * _tint;
        Join(
            Corner(centre - right + up, 0, 0, tinted),
            Corner(centre - right - up, 0, 1, tinted),
            Corner(centre + right + up, 1, 0, tinted),
            Corner(centre + right - up, 1, 1, tinted)
        );
    }

    /// <summary>Adds a strip through the points that turns its face to the camera.</summary>
    public void Ribbon(ReadOnlySpan<RibbonPoint> points)
    {
        EffectVertex lastTop = default,
            lastBottom = default;
        for (var i = 0; i < points.Length; i++)
        {
            var point = points[i];
            var along = points[Math.Min(i + 1, points.Length - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var side = Across(point.Position, along) * HalfWidthAt(point.Position, point.Width);
            var tinted = point.Color.ToVector4() * _tint;
            var top = Corner(point.Position + side, point.U, 0, tinted);
            var bottom = Corner(point.Position - side, point.U, 1, tinted);
            if (i > 0)
                Join(lastTop, lastBottom, top, bottom);
            (lastTop, lastBottom) = (top, bottom);
        }
    }

    /// <summary>Adds the faces of a small convex mesh that look at the camera, shaded by the sun.</summary>
    public void Solid(Mesh mesh, in Matrix4x4 world, Color color)
    {
        var tinted = color.ToVector4() * _tint;
        var style = _style with { X = (float)EffectSprite.Square };
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var first = mesh.Vertices[mesh.Indices[i]];
            var normal = Vector3.Normalize(Vector3.TransformNormal(first.Normal, world));
            if (Vector3.Dot(normal, View.Position - Vector3.Transform(first.Position, world)) < 0)
                continue;
            var shade =
                new Vector4(new Vector3(0.8f + 0.3f * Vector3.Dot(normal, _toSun)), 1)
                * tinted
                * ((Color)first.Color).ToVector4();
            foreach (var index in mesh.Indices.AsSpan(i, 3))
                _vertices.Add(
                    new EffectVertex(
                        Vector3.Transform(mesh.Vertices[index].Position, world),
                        new Vector2(0.5f),
                        style,
                        shade
                    )
                );
        }
    }

    /// <summary>The unit vector that lies across a direction, as the camera sees it from where it stands.</summary>
    public Vector3 Across(Vector3 position, Vector3 along)
    {
        var across = Vector3.Cross(position - View.Position, along);
        return across.LengthSquared() > 1e-14f ? Vector3.Normalize(across) : View.Up;
    }

    internal void Use(EffectSprite sprite, Vector4 tint, float additive, float minPixels) =>
        (_style, _tint, _minPixels) = (new Vector2((float)sprite, additive), tint, minPixels);

    private EffectVertex Corner(Vector3 position, float u, float v, Vector4 color) =>
        new(position, new Vector2(u, v), _style, color);

    private void Join(
        in EffectVertex topLeft,
        in EffectVertex bottomLeft,
        in EffectVertex topRight,
        in EffectVertex bottomRight
    )
    {
        ReadOnlySpan<EffectVertex> corners = [topLeft, topRight, bottomLeft, bottomLeft, topRight, bottomRight];
        _vertices.AddRange(corners);
    }
}
