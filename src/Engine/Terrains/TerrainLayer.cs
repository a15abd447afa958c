namespace Windage.Engine.Terrains;

/// <summary>One kind of ground cover that a terrain blends with the others: grass, earth, rock, sand.</summary>
public sealed record TerrainLayer(string Name, Color Color)
{
    /// <summary>How much the facets of this layer vary in shade, from 0.</summary>
    public float Mottle { get; init; } = 0.04f;
}
