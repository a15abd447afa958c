namespace Windage.Engine.Rendering;

/// <summary>The shapes that particles, lines, trails and decals are painted with.</summary>
public enum EffectSprite
{
    /// <summary>A round blur.</summary>
    Soft,

    /// <summary>A billowing puff, lighter on top.</summary>
    Smoke,

    /// <summary>A bright point in a faint halo; stretched, a streak.</summary>
    Spark,

    Ring,

    /// <summary>A burst of uneven rays: a muzzle flash seen from ahead.</summary>
    Flash,

    /// <summary>A four-pointed glint.</summary>
    Star,

    Flame,

    /// <summary>A round drop with a sharp edge.</summary>
    Disc,

    /// <summary>An angular chip of stone, glass or wood.</summary>
    Shard,

    Square,

    /// <summary>A blot with droplets round it.</summary>
    Splat,

    /// <summary>A bullet hole in a chipped rim.</summary>
    Hole,

    /// <summary>A web of cracks in glass.</summary>
    Crack,

    Scorch,

    /// <summary>Soft across and even along its length: tracers, beams, trails.</summary>
    Beam,

    /// <summary>Dashes along its length; the material's texture scale says how many.</summary>
    Dash,
}
