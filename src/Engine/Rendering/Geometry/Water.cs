namespace Windage.Engine.Rendering;

/// <summary>A level sheet of rippling water, centred on its object. Any mesh can be water by <see cref="Shading.Water"/>.</summary>
public sealed class Water : MeshRenderer
{
    public Water() => Material = new Material { Shading = Shading.Water };

    /// <summary>Metres along X and Z. The default reaches the horizon.</summary>
    public Vector2 Size { get; set; } = new(12000);

    /// <summary>The colour of the depths; the rest is the sky's reflection.</summary>
    public Color Color { get; set; } = new(0.1f, 0.33f, 0.42f, 1f);

    protected override Mesh BuildMesh() => Sheet.Level(Size, Color);
}
