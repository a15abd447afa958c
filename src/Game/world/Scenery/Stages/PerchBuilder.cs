/*
 * Builds what stands below a stage's perch: a hide, a gantry or a building. Stage.LayOn calls Lay
 * with the perch in the place's own space, and Lay opens the nested space its helper works in.
 * Hide and Gantry measure down from the feet, with the ground at -height, while Rooftop measures
 * up from zero.
 */
namespace FrameWork.Scenery;

/// <summary>Puts something under a marksman's feet: a roof with a parapet, or a steel gantry.</summary>
internal static class PerchBuilder
{
    private const float BehindParapet = 1.65f,
        Width = 14,
        Depth = 12;

    public static void Lay(Site site, Vector3 perch, float heading, Building? looks, bool hide = false)
    {
        // The building turns only in quarter circles, and the rest, at most 45 degrees either way,
        // becomes the slant: heading 120 gives 90 and a slant of 30.
        var squared = MathF.Round(heading / 90) * 90;
        if (hide)
            using (site.At(perch, heading))
                Hide(site, perch.Y);
        else if (looks is null)
            using (site.At(perch, heading))
                Gantry(site, perch.Y);
        else
            using (site.At(perch with { Y = 0 }, squared))
                Rooftop(site, perch.Y, looks, heading - squared);
    }

    /// <summary>
    /// Local +Z runs towards the stage, so edge is how far ahead of the feet the building is set. A
    /// slant of 30 scales 1.65 by 0.75 to about 1.24.
    /// </summary>
    private static void Rooftop(Site site, float height, Building looks, float slant)
    {
        // Looking across the parapet at a slant, he stands nearer to it, or it would fill the view.
        var edge = BehindParapet * MathF.Pow(MathF.Cos(float.DegreesToRadians(slant)), 2);
        (looks with { At = new(0, 0, edge), Rot = 180, Size = new(Width, height, Depth), Roof = RoofStyle.Open }).LayOn(
            site
        );
        site.Put(SceneryProp.Named("PerchLedge"), new(0, height, edge));
    }

    // Four timber legs, braced, under a deck with a roof: what a hunter builds at the edge of a wood.
    private static void Hide(Site site, float height)
    {
        // Claims ignore height, so one made up at deck level still keeps the ground below clear.
        site.Claim(new(-2.5f, 0, -2.5f), new(2.5f, 0, 2.5f));
        site.Put(SceneryProp.Named("HideDeck"), Vector3.Zero);
        site.Draw(mesh =>
        {
            var timber = Palette.Get("cityBark");
            for (var side = 0; side < 4; side++)
                using (mesh.At(Vector3.Zero, new(0, side * 90, 0)))
                {
                    mesh.Bar(timber, new(1.55f, -height - 0.3f, 1.55f), new(1.6f, -0.1f, 1.6f), 0.2f);
                    // Braces stop 0.2 above the ground. At height 5 they run from -0.6 to -2.8 and
                    // from -3 to -4.8, clamped from -5.2.
                    for (var top = -0.6f; top > 1.2f - height; top -= 2.4f)
                        mesh.Bar(
                            timber,
                            new(-1.55f, top, 1.6f),
                            new(1.55f, Math.Max(top - 2.2f, 0.2f - height), 1.6f),
                            0.1f
                        );
                }
        });
    }

    private static void Gantry(Site site, float height)
    {
        site.Claim(new(-2.5f, 0, -2.5f), new(2.5f, 0, 2.5f));
        site.Put(SceneryProp.Named("GantryDeck"), Vector3.Zero);
        site.Draw(mesh =>
        {
            var steel = Palette.Get("cityIron");
            for (var side = 0; side < 4; side++)
                using (mesh.At(Vector3.Zero, new(0, side * 90, 0)))
                {
                    mesh.Bar(steel, new(1.6f, -height, 1.6f), new(1.6f, -0.1f, 1.6f), 0.16f);
                    // A bottom stretch of 1 or less gets no brace: height 7 has two, height 8 a
                    // third from -6.2 to -8.
                    for (var top = 0f; top > 1 - height; top -= 3)
                        mesh.Bar(
                            steel,
                            new(-1.6f, top - 0.2f, 1.6f),
                            new(1.6f, Math.Max(top - 3, -height), 1.6f),
                            0.08f
                        );
                }
        });
    }
}
