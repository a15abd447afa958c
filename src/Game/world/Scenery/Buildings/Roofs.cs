/*
 * Lays out what stands on top of a building, with X across the frontage and Z running back from
 * the front edge. Lay sends Gable and Pitched roofs to Slopes, which builds two opposite slopes
 * and covers them through Courses; other styles get a Deck, then scattered plant or, when Stepped,
 * a smaller block or a spire. One Dice passes through the steps and every draw moves it on, so
 * adding or reordering draws changes what is rolled afterwards.
 */
using Windage.Engine.Modelling;
using Windage.Engine.Navigation;

namespace FrameWork.Scenery;

/// <summary>Tops a building. The site's origin is the middle of the front edge of its roof.</summary>
internal static class Roofs
{
    public const float HighestPlant = 4.6f;

    private const float PlantCell = 5.5f,
        Eaves = 0.45f;

    /// <summary>
    /// Pick gives each entry an equal share, so AirHandler, listed twice, comes up two times in
    /// eight.
    /// </summary>
    private static readonly string[] Plant =
    [
        "AirHandler",
        "WaterTank",
        "Skylight",
        "Vents",
        "Aerial",
        "AirHandler",
        "Dish",
        "SolarPanels",
    ];

    public static void Lay(Site site, Building building, Dice dice)
    {
        var (width, depth) = (building.Size.X, building.Size.Z);
        // Slopes runs its ridge along Z. A Pitched roof therefore turns the site by 90 degrees and
        // swaps width with depth, which brings the eaves to the front.
        if (building.Roof == RoofStyle.Gable)
            using (site.At(new(0, 0, depth / 2)))
                Slopes(site, building, width, depth, dice);
        else if (building.Roof == RoofStyle.Pitched)
            using (site.At(new(0, 0, depth / 2), 90))
                Slopes(site, building, depth, width, dice);
        else
        {
            var felt = dice.Vary(Color.Lerp(Palette.Get("cityFelt"), building.Wall, 0.2f), 0.14f);
            site.Draw(mesh => Deck(mesh, felt, width, depth, dice));
            if (building.Roof == RoofStyle.Stepped)
                Setback(site, building, dice);
            else
                Clutter(site, building, dice);
        }
        // Letter height falls as the text grows, so that the line fits the frontage: 20 wide with
        // 6 letters gives 20 * 1.2 / 6 = 4, and 7 is the ceiling.
        if (building.Sign is { } text)
            new Sign
            {
                Text = text,
                At = new(0, 0, 0.7f),
                Size = new(width * 0.9f, Math.Min(7, width * 1.2f / text.Length)),
                Posts = 1.3f,
                Color = building.Neon ?? Palette.Get("cityLetter"),
            }.LayOn(site);
    }

    private static void Deck(MeshBuilder mesh, Color felt, float width, float depth, Dice dice)
    {
        // Strips are about 2 wide up to a count of 9, then widen: 12 across gives 6 strips, and 18
        // or more gives 9.
        var strips = (int)Math.Min(9, width / 2);
        for (var i = 0; i < strips; i++)
            mesh.Floor(
                dice.Vary(felt, 0.035f),
                width * (i / (float)strips - 0.5f),
                0,
                width * ((i + 1f) / strips - 0.5f),
                depth,
                0
            );
    }

    private static void Clutter(Site site, Building building, Dice dice)
    {
        var (width, depth) = (building.Size.X - 2, building.Size.Z - 2);
        var scale = building.Roof == RoofStyle.Flat && width > 20 ? 1.6f : 1;
        // Cells grow with the props so that larger plant does not crowd. A flat roof 24 wide
        // leaves 22 after the margin, and 22 / 5.5 / 1.6 gives 2 columns.
        int columns = Math.Max(1, (int)(width / PlantCell / scale)),
            rows = Math.Max(1, (int)(depth / PlantCell / scale));
        var stairs = (int)dice.Range(0, columns);
        // An Open roof starts at the last row, which leaves the front free. That row is visited
        // for either style and stairs is below columns, so exactly one StairHead is placed.
        for (var row = building.Roof == RoofStyle.Open ? rows - 1 : 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            var isBack = row == rows - 1;
            var at = new Vector3(
                width * ((column + 0.5f) / columns - 0.5f),
                0,
                isBack ? depth - 1.2f * scale : 1 + depth * (row + 0.5f) / rows
            );
            if (isBack && column == stairs)
                site.Put(SceneryProp.Named("StairHead"), at, 0, building.Wall, scale);
            else if (dice.Chance(isBack ? 0.8f : 0.4f))
                site.Put(
                    SceneryProp.Named(dice.Pick(Plant)),
                    at with
                    {
                        X = at.X + dice.Range(-0.8f, 0.8f),
                    },
                    scale: scale
                );
        }
    }

    private static void Setback(Site site, Building building, Dice dice)
    {
        var size = building.Size;
        // Ends the stepping. The copy below keeps its Stepped roof, so tiers roofed here in turn
        // shrink by 0.7: a shorter side of 30 goes to 21, 14.7 and then 10.29, which takes the
        // spire.
        if (Math.Min(size.X, size.Z) < 13)
        {
            site.Put(
                SceneryProp.Named("Spire"),
                new(0, 0, size.Z / 2),
                0,
                building.Trim,
                Math.Min(size.X, size.Z) / 10
            );
            return;
        }
        // The 0.15 offset in Z leaves an equal setback before and behind a tier 0.7 as deep. Sign
        // is cleared because Lay has its own sign to place for the whole building.
        var tier = new Vector3(size.X * 0.7f, Math.Max(6.6f, size.Y * dice.Range(0.2f, 0.3f)), size.Z * 0.7f);
        (
            building with
            {
                At = new(0, 0, size.Z * 0.15f),
                Rot = 0,
                Repeat = 1,
                Size = tier,
                Sign = null,
                Hidden = default,
                IsUpperTier = true,
            }
        ).LayOn(site);
    }

    // The ridge runs along Z through the origin.
    private static void Slopes(Site site, Building building, float span, float length, Dice dice)
    {
        var isShed = building.Style == FacadeStyle.Shed;
        // The cap keeps the ridge at 4 or lower: a span of 10 rises 3, but from about 13.3 the
        // slope gets flatter instead of higher.
        var rise = Math.Min(span * (isShed ? 0.16f : 0.3f), HighestPlant - 0.6f);
        var cover = dice.Vary(
            Palette.Get(
                isShed ? "cityZinc*0.8"
                : dice.Chance(0.7f) ? "cityTile"
                : "citySlate"
            ),
            0.12f
        );
        var slope = MathF.Sqrt(span * span / 4 + rise * rise);
        // Each pass makes one gable wall with its small window and one slope; the half turn
        // supplies the opposite pair.
        foreach (var yaw in (ReadOnlySpan<float>)[0, 180])
        {
            using (site.At(Vector3.Zero, yaw))
                site.Draw(mesh =>
                {
                    mesh.Finish = building.Wall;
                    mesh.Triangle(
                        new(-span / 2, 0, -length / 2),
                        new(0, rise, -length / 2),
                        new(span / 2, 0, -length / 2)
                    );
                    mesh.Panel(building.Trim, -0.55f, rise * 0.2f, 0.55f, rise * 0.2f + 1.1f, -length / 2 - 0.03f);
                    mesh.Panel(
                        new Finish(building.Glass, 0.6f),
                        -0.4f,
                        rise * 0.2f + 0.15f,
                        0.4f,
                        rise * 0.2f + 0.95f,
                        -length / 2 - 0.05f
                    );
                });
            // Moves the origin to the ridge and tilts it so that local X runs down the slope. Span
            // 10 with rise 3 tilts by about 31 degrees over a slope length of 5.83.
            using (site.At(new(0, rise, 0), yaw, -float.RadiansToDegrees(MathF.Atan2(rise, span / 2))))
            {
                // The solid stops at the wall line, while the drawn courses reach past it by
                // Eaves, so the overhang has no collision.
                site.Solid(
                    new(0, -0.3f, -length / 2),
                    new(slope, 0.1f, length / 2),
                    isShed ? Surfaces.Metal : Surfaces.Stone,
                    nav: NavRole.Blocking
                );
                site.Draw(mesh => Courses(mesh, cover, building.Trim, slope + Eaves, length / 2 + Eaves * 0.6f, dice));
            }
        }
        // At 0.2 of the span the roof surface is at 0.6 of the rise, so a position at 0.45 starts
        // below the covering and leaves no gap.
        if (!isShed)
            site.Put(
                SceneryProp.Named("Chimney"),
                new(span * 0.2f, rise * 0.45f, length * dice.Range(-0.35f, 0.35f)),
                0,
                building.Wall
            );
    }

    private static void Courses(MeshBuilder mesh, Color cover, Color trim, float slope, float half, Dice dice)
    {
        // Rounds the count down and stretches the courses to fill the slope: 6.28 gives 6 courses
        // of about 1.05. They lie at 0.12, just above the slab's top at 0.1.
        var courses = (int)(slope / 0.9f);
        for (var i = 0; i < courses; i++)
            mesh.Floor(
                dice.Vary(cover, 0.03f).Shaded(i % 2 == 0 ? 1 : 0.92f),
                slope * i / courses,
                -half,
                slope * (i + 1) / courses,
                half,
                0.12f
            );
        mesh.Block(trim, new(-0.03f, -0.14f, -half), new(slope, 0.1f, half));
        mesh.Floor(trim, slope, -half, 0, half, -0.14f);
    }
}
