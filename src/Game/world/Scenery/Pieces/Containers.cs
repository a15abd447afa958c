/*
 * Lays a grid of piles, columns centred on X and rows running back along +Z. Lay settles each
 * pile's height, gives it one collider and hands the site a drawing that calls Draw once for each
 * tier.
 */
using Windage.Engine.Modelling;

namespace FrameWork.Scenery;

/// <summary>A stack of shipping containers, long sides to the front.</summary>
public sealed record Containers : Piece
{
    private const int Ribs = 15;

    private static readonly Vector3 Unit = new(6.1f, 2.6f, 2.44f);
    private static readonly string[] Paints =
    [
        "cargoRust",
        "cargoBlue",
        "cargoOchre",
        "cargoGreen",
        "cargoWhite",
        "cargoBlue*0.75",
    ];
    private static readonly string[] Lines = ["KELVA", "NORLIN", "TALLY", "AVEX", "MYLE"];

    /// <summary>How many across, at most how many high, and how many deep.</summary>
    [Main]
    public Vector3 Count { get; set; } = Vector3.One;

    /// <summary>Makes every pile full height.</summary>
    public bool Level { get; set; }

    protected override void Lay(Site site, Dice dice)
    {
        for (var column = 0; column < Count.X; column++)
        for (var row = 0; row < Count.Z; row++)
        {
            // A count of 4 draws between 2 and 5 and drops the fraction, for 2 to 4 tiers.
            var tiers = Level ? (int)Count.Y : (int)dice.Range(Math.Max(1, Count.Y - 2), Count.Y + 1);
            // Three columns stand at X = -6.4, 0 and 6.4. The collider and the dice below rely on
            // this origin.
            using var pile = site.At(new((column - (Count.X - 1) / 2) * (Unit.X + 0.3f), 0, row * (Unit.Z + 0.15f)));
            site.Solid(new(-Unit.X / 2, 0, 0), new(Unit.X / 2, Unit.Y * tiers, Unit.Z), Surfaces.Metal);
            // Worked out before the lambda, which would otherwise read row when it runs, not when
            // it is made. Dice seeded by the pile's position keep its look apart from the draws
            // made for tiers.
            var (isFront, own) = (row == 0, new Dice(site.ToPlace(Vector3.Zero)));
            site.Draw(mesh =>
            {
                for (var tier = 0; tier < tiers; tier++)
                    using (mesh.At(new Vector3(0, tier * Unit.Y, 0)))
                        Draw(mesh, own, isFront || tier == tiers - 1, isFront);
            });
        }
    }

    private static void Draw(MeshBuilder mesh, Dice dice, bool isRibbed, bool isNamed)
    {
        var paint = dice.Vary(Palette.Get(dice.Pick(Paints)), 0.08f);
        mesh.Block(paint, new(-Unit.X / 2, 0, 0), Unit with { X = Unit.X / 2 });
        mesh.Panel(paint.Shaded(0.6f), -Unit.X / 2, 0, Unit.X / 2, 0.12f, -0.015f);
        // Tiers below the top in the back rows go without ribs, name and end bars.
        if (!isRibbed)
            return;
        for (var i = 0; i < Ribs; i++)
        {
            // Ribs start every 0.39 m, from -2.78 to 2.63, inside the box's ±3.05.
            var x = (Unit.X - 0.3f) * ((i + 0.3f) / Ribs - 0.5f);
            mesh.Panel(paint.Shaded(0.8f), x, 0.22f, x + 0.14f, Unit.Y - 0.16f, -0.015f);
        }
        if (isNamed && dice.Chance(0.55f))
            mesh.Write(Palette.Get("cityLetter"), dice.Pick(Lines), new(0, 1.45f, -0.035f), new(4, 0.9f));
        // The yaw of ±90 turns each end's four bars outwards.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            using (mesh.At(new(side * Unit.X / 2, 0, Unit.Z / 2), new(0, side * -90, 0)))
                for (var x = -0.75f; x < 1; x += 0.5f)
                    mesh.Panel(paint.Shaded(0.68f), x - 0.03f, 0.12f, x + 0.03f, Unit.Y - 0.12f, -0.02f);
    }
}
