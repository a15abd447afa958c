using System.Runtime.InteropServices;

namespace Windage.Engine.Rendering;

/// <summary>What lines and trails share: a strip whose width and colour change from its start to its end.</summary>
public abstract class RibbonRenderer : EffectRenderer
{
    private readonly List<RibbonPoint> _ribbon = [];

    protected RibbonRenderer() => Sprite = EffectSprite.Beam;

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>None keeps <see cref="EffectRenderer.Color"/> all along.</summary>
    public Color? EndColor { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var min = PointCount > 0 ? PointAt(0, out _) : Transform.Position;
            var max = min;
            for (var i = 1; i < PointCount; i++)
            {
                var point = PointAt(i, out _);
                (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
            }
            var margin = new Vector3(Math.Max(StartWidth, EndWidth));
            return new Bounds(min - margin, max + margin);
        }
    }

    protected internal override bool HasContent => PointCount > 1;
    protected abstract int PointCount { get; }

    /// <summary>A point in the world, and how far it is along the strip, from 0 to 1.</summary>
    protected abstract Vector3 PointAt(int index, out float share);

    protected override void Build(EffectBatch batch)
    {
        var tiling = Material?.Look.Tiling ?? Vector4.UnitX;
        _ribbon.Clear();
        for (var i = 0; i < PointCount; i++)
        {
            var position = PointAt(i, out var share);
            _ribbon.Add(
                new RibbonPoint(
                    position,
                    float.Lerp(StartWidth, EndWidth, share),
                    Color.Lerp(Color, EndColor ?? Color, share),
                    share * tiling.X + tiling.Z
                )
            );
        }
        batch.Ribbon(CollectionsMarshal.AsSpan(_ribbon));
    }
}
