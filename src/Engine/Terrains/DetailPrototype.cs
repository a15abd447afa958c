namespace Windage.Engine.Terrains;

/// <summary>How the tufts of a kind of grass are drawn.</summary>
public enum DetailRenderMode
{
    /// <summary>Blades that turn with the wind.</summary>
    Grass,

    /// <summary>Lit like any other surface, and still.</summary>
    VertexLit,
}

/// <summary>The shape of a tuft: how many blades, how tall and wide, and its colours when fresh and dry.</summary>
public sealed record DetailShape(string Name)
{
    public int Blades { get; init; } = 5;
    public Vector2 Height { get; init; } = new(0.25f, 0.55f);
    public Vector2 Width { get; init; } = new(0.05f, 0.09f);
    public Color HealthyColor { get; init; } = new(0.36f, 0.55f, 0.22f, 1);
    public Color DryColor { get; init; } = new(0.66f, 0.62f, 0.33f, 1);

    /// <summary>How far a blade leans out from the tuft's foot, as a share of its height.</summary>
    public float Lean { get; init; } = 0.35f;
}

/// <summary>A kind of grass or flower that a terrain strews in its cells.</summary>
public sealed class DetailPrototype
{
    public DetailShape prototype { get; set; } = new("grass");
    public bool useInstancing { get; set; }
    public DetailRenderMode renderMode { get; set; } = DetailRenderMode.Grass;
}
