using Windage.Engine.Modelling;

namespace FrameWork.Scenery;

/// <summary>A level piece of ground whose top is at <see cref="Piece.At"/>: paving, a lawn, a quay, a jetty, a pool.</summary>
public sealed record Slab : Piece
{
    private const float EdgeWidth = 0.4f;

    /// <summary>West, south, east and north edges.</summary>
    [Main]
    public Vector4 Area { get; set; }

    public Color Color { get; set; } = Color.Gray;
    public float Thickness { get; set; } = 4;

    /// <summary>The size of its flags or planks, each a slightly different shade.</summary>
    public Vector2 Tile { get; set; } = new(4);

    public float Mottle { get; set; } = 0.035f;

    /// <summary>The colour of a kerb round it.</summary>
    public Color? Edge { get; set; }

    public string Surface { get; set; } = Surfaces.Stone;

    /// <summary>Keeps generated buildings off it.</summary>
    public bool Open { get; set; }

    /// <summary>Keeps scattered props off it too.</summary>
    public bool Clear { get; set; }

    protected override void Lay(Site site, Dice dice)
    {
        Vector3 min = new(Area.X, -Thickness, Area.Y),
            max = new(Area.Z, 0, Area.W);
        site.Solid(min, max, Surface, Surface == Surfaces.Water ? Layers.Water : Layers.Ground);
        if (Open)
            site.Reserve(min, max);
        if (Clear)
            site.Claim(min, max);
        var middle = (min + max) / 2;
        using var centred = site.At(middle with { Y = 0 });
        site.Draw(mesh => Draw(mesh, (max - min) / 2, dice), castsShadows: Thickness < 1 && At.Y > 1);
    }

    private void Draw(MeshBuilder mesh, Vector3 half, Dice dice)
    {
        var side = (Edge ?? Color).Shaded(0.85f);
        mesh.Pier(side, -half.X, -Thickness, half.X, 0, -half.Z, half.Z);
        mesh.Panel(side, half.X, -Thickness, -half.X, 0, half.Z);
        if (At.Y > 1)
            mesh.Floor(side, half.X, -half.Z, -half.X, half.Z, -Thickness);
        if (Edge is { } edge)
        {
            mesh.Floor(edge, -half.X, -half.Z, half.X, EdgeWidth - half.Z, 0);
            mesh.Floor(edge, -half.X, half.Z - EdgeWidth, half.X, half.Z, 0);
            half.Z -= EdgeWidth;
            mesh.Floor(edge, -half.X, -half.Z, EdgeWidth - half.X, half.Z, 0);
            mesh.Floor(edge, half.X - EdgeWidth, -half.Z, half.X, half.Z, 0);
            half.X -= EdgeWidth;
        }
        int columns = Math.Max(1, (int)(2 * half.X / Tile.X)),
            rows = Math.Max(1, (int)(2 * half.Z / Tile.Y));
        var isWater = Surface == Surfaces.Water;
        for (var column = 0; column < columns; column++)
        for (var row = 0; row < rows; row++)
            mesh.Floor(
                new Finish(dice.Vary(Color, Mottle), isWater ? 0.7f : 0) { NightGlow = isWater ? 0.6f : 0 },
                Across(column),
                Along(row),
                Across(column + 1),
                Along(row + 1),
                0
            );

        float Across(int column) => half.X * (2f * column / columns - 1);
        float Along(int row) => half.Z * (2f * row / rows - 1);
    }
}
