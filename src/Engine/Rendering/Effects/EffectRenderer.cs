namespace Windage.Engine.Rendering;

/// <summary>Something blended over the solid world and rebuilt for each camera. All of them share one draw call.</summary>
public abstract class EffectRenderer : Renderer
{
    public EffectSprite Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>From 0, which covers what is behind, to 1, which only adds light to it.</summary>
    public float Additive { get; set; }

    /// <summary>Whether the effect takes the hour's light, as smoke does. Additive ones never do.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Higher orders draw over lower ones, whichever is nearer.</summary>
    public int Order { get; set; }

    /// <summary>The least width on screen, in pixels, so that a far tracer or spark does not vanish.</summary>
    public float MinPixels { get; set; }

    internal float SortKey { get; set; }
    protected internal abstract bool HasContent { get; }

    protected abstract void Build(EffectBatch batch);

    protected override void Enabled() => RenderWorld.Current.Effects.Add(this);

    protected override void Disabled() => RenderWorld.Current.Effects.Remove(this);

    internal void AddTo(EffectBatch batch)
    {
        var tint = Material?.Look.Color ?? Vector4.One;
        if (Lit)
            tint *= new Vector4(Vector3.Lerp(batch.Light, Vector3.One, Additive), 1);
        batch.Use(Sprite, tint, Additive, MinPixels);
        Build(batch);
    }
}
