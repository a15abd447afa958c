/*
 * Fills an area with simple background towers, one per grid cell. Lay rolls a height, footprint
 * and wall colour for each cell, adds a solid, and hands the drawing to Tower, which stacks one or
 * two Tiers and adds a roof block and sometimes a mast. Tier puts windows only on the two walls
 * turned towards the origin, so the area is meant to be seen from there.
 */
using Windage.Engine.Modelling;

namespace FrameWork.Scenery;

/// <summary>Distant blocks of a few triangles each, on a loose grid over an area.</summary>
public sealed record Skyline : Piece
{
    /// <summary>West, south, east and north edges.</summary>
    [Main]
    public Vector4 Area { get; set; }

    /// <summary>
    /// Both the grid step and the measure for footprints and shifts, so it must be above zero for
    /// the loops to advance.
    /// </summary>
    public float Spacing { get; set; } = 55;

    /// <summary>The lowest roof and the highest, which only the middle of the area reaches.</summary>
    public Vector2 Heights { get; set; } = new(20, 90);

    /// <summary>
    /// Needs at least one entry, because Pick indexes into it for each block.
    /// </summary>
    public List<Color> Walls { get; set; } = [Color.Gray];

    protected override void Lay(Site site, Dice dice)
    {
        for (var x = Area.X + Spacing / 2; x < Area.Z; x += Spacing)
        for (var z = Area.Y + Spacing / 2; z < Area.W; z += Spacing)
        {
            // Depends on x alone: 0 at the west and east edges and 1 halfway, so the tall band
            // runs from south to north. The power of 1.6 then favours low roofs, turning a roll of
            // 0.5 into 0.33.
            var centrality = MathF.Sin(MathF.PI * (x - Area.X) / (Area.Z - Area.X));
            var height =
                float.Lerp(Heights.X, Heights.Y, centrality * MathF.Pow(dice.Next(), 1.6f)) * dice.Range(0.8f, 1.1f);
            // Half the footprint is at most 0.38 of the spacing and the shift at most 0.12,
            // together 0.5, so neighbours cannot overlap. Raising either range breaks that.
            var half = new Vector3(dice.Range(0.24f, 0.38f), 0, dice.Range(0.24f, 0.38f)) * Math.Min(Spacing, 62);
            var wall = dice.Vary(dice.Pick(Walls), 0.08f);
            using var plot = site.At(
                new(x + dice.Range(-0.12f, 0.12f) * Spacing, 0, z + dice.Range(-0.12f, 0.12f) * Spacing)
            );
            site.Solid(-half, half with { Y = height });
            // Tower makes a varying number of draws. Its own dice, seeded from the block's corner,
            // keep those from changing the plots that follow.
            var own = new Dice(site.ToPlace(half));
            site.Draw(mesh => Tower(mesh, half, height, wall, own), castsShadows: false);
        }
    }

    private static void Tower(MeshBuilder mesh, Vector3 half, float height, Color wall, Dice dice)
    {
        var isBanded = dice.Chance(0.5f);
        var shoulder = height > 50 && dice.Chance(0.6f) ? height * dice.Range(0.65f, 0.85f) : height;
        Tier(mesh, half, 0, shoulder, wall, isBanded, dice);
        // The assignment narrows half for the rest of the method too, so the roof block below fits
        // the upper tier.
        if (shoulder < height)
            Tier(mesh, half *= 0.68f, shoulder, height, wall, isBanded, dice);
        mesh.Block(
            wall.Shaded(0.85f),
            (half * -0.55f) with
            {
                Y = height,
            },
            (half * dice.Range(0, 0.5f)) with
            {
                Y = height + 3.5f,
            }
        );
        if (height > 70 && dice.Chance(0.5f))
            mesh.Bar(wall, new(0, height, 0), new(0, height * 1.2f, 0), 0.8f);
    }

    private static void Tier(
        MeshBuilder mesh,
        Vector3 half,
        float bottom,
        float top,
        Color wall,
        bool isBanded,
        Dice dice
    )
    {
        mesh.Block(wall, (-half) with { Y = bottom }, half with { Y = top });
        var glass = Color.Lerp(wall, Color.FromRgb(0x35506C), 0.6f);

        // The place lies round the origin, so only the two walls that face it need windows.
        var outward = mesh.Placement.Translation;
        Windows(outward.Z > 0 ? 0 : 180, half.X, half.Z);
        Windows(outward.X > 0 ? 90 : 270, half.Z, half.X);

        void Windows(float yaw, float reach, float distance)
        {
            using var side = mesh.At(Vector3.Zero, new(0, yaw, 0));
            var floors = Math.Max(1, (int)((top - bottom - 2) / 4));
            var bays = Math.Max(2, (int)(reach / 2.2f));
            var bay = (2 * reach - 2) / bays;
            Finish dark = new(glass, Gloss: 0.3f);
            for (var floor = 0; floor < floors; floor++)
            {
                var y = bottom + 1.5f + floor * 4;
                mesh.Panel(dark, 1 - reach, y, reach - 1, y + 2.2f, -distance - 0.1f);
                // One try in each half of the floor. With 5 bays the first picks bay 0 or 1 and
                // the second 2 to 4; the minimum of 2 bays keeps both halves from being empty.
                for (var lit = 0; lit < 2; lit++)
                {
                    var x = 1 - reach + bay * (int)dice.Range(lit * bays / 2, (lit + 1) * bays / 2);
                    if (dice.Chance(0.75f))
                        mesh.Panel(
                            dark with
                            {
                                Window = dice.Range(0.45f, 1),
                            },
                            x,
                            y,
                            x + bay,
                            y + 2.2f,
                            -distance - 0.2f
                        );
                }
            }
            // Piers 1.4 wide stand on the bay boundaries, in front of the dark strip at 0.1 and
            // the lit panes at 0.2. Banded towers skip them and keep unbroken strips.
            for (var i = 1; i < bays && !isBanded; i++)
                mesh.Panel(wall, 0.3f - reach + i * bay, bottom, 1.7f - reach + i * bay, top, -distance - 0.3f);
        }
    }
}
