using Windage.Engine.Modelling;

namespace FrameWork.Scenery;

/// <summary>A faceted hill, or a flat-topped mesa in bands of rock. It is only a backdrop, and has no collider.</summary>
public sealed record Hill : Piece
{
    private const int Sides = 15;

    // Radius and height of each ring, as shares of the whole.
    private static readonly Vector2[] Rounded =
    [
        new(1, -0.05f),
        new(0.8f, 0.22f),
        new(0.56f, 0.55f),
        new(0.3f, 0.85f),
        new(0.08f, 1),
        new(0, 1.02f),
    ];
    private static readonly Vector2[] Table =
    [
        new(1, -0.05f),
        new(0.72f, 0.22f),
        new(0.56f, 0.48f),
        new(0.53f, 0.7f),
        new(0.5f, 0.76f),
        new(0.48f, 1),
        new(0, 1.02f),
    ];

    /// <summary>Its radius along X, its height, and its radius along Z.</summary>
    [Main]
    public Vector3 Size { get; set; }

    /// <summary>From the foot upwards.</summary>
    public List<Color> Colors { get; set; } = [Color.Gray];

    public bool Mesa { get; set; }

    protected override void Lay(Site site, Dice dice) => site.Draw(mesh => Draw(mesh, dice), castsShadows: false);

    private void Draw(MeshBuilder mesh, Dice dice)
    {
        var size = Size * new Vector3(dice.Range(0.85f, 1.2f), dice.Range(0.65f, 1.2f), dice.Range(0.85f, 1.2f));
        var spokes = Outline.Circle(Sides).Select(point => point * dice.Range(0.78f, 1.15f)).ToArray();
        var rough = Mesa ? 0.025f : 0.1f;
        var rings = (Mesa ? Table : Rounded)
            .Select(ring =>
                spokes
                    .Select(spoke =>
                        new Vector3(spoke.X * ring.X, ring.Y, spoke.Y * ring.X)
                        * size
                        * (ring.X == 0 ? 1 : dice.Range(1 - rough, 1 + rough))
                    )
                    .ToArray()
            )
            .ToArray();
        for (var ring = 0; ring + 1 < rings.Length; ring++)
        for (var i = 0; i < Sides; i++)
        {
            var next = (i + 1) % Sides;
            var color = Colors[ring * Colors.Count / (rings.Length - 1)];
            mesh.Finish = dice.Vary(color, 0.05f);
            mesh.Triangle(rings[ring][i], rings[ring + 1][i], rings[ring + 1][next]);
            mesh.Finish = dice.Vary(color, 0.05f);
            mesh.Triangle(rings[ring][i], rings[ring + 1][next], rings[ring][next]);
        }
    }
}
