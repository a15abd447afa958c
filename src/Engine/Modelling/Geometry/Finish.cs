namespace Windage.Engine.Modelling;

/// <summary>How a surface looks. A colour that is not opaque is glass.</summary>
public readonly record struct Finish(Color Color, float Gloss = 0, float Emission = 0)
{
    /// <summary>Shines after dark only: lamps and signs.</summary>
    public float NightGlow { get; init; }

    /// <summary>Above 0, a pane that lamplight fills after dark; see <see cref="Rendering.Vertex.Window"/>.</summary>
    public float Window { get; init; }

    /// <summary>Takes the model's tint: paintwork, cloth. Once any surface of a mesh does, the others keep their colour.</summary>
    public bool TakesTint { get; init; }

    public static implicit operator Finish(Color color) => new(color);
}
