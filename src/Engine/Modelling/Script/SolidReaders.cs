/*
 * Turns a line's words into a closure that adds one solid to a builder. Read chooses the reader by
 * the line's kind; the reader takes its numbers, options and flags at once, so a mistake in them
 * faults before the solid is built, and the closure can run for each copy without reading again.
 * IsCoarse is looked at during the reading, and its effect on sides, bevels and sections is fixed
 * in the captured values. Words that a reader leaves are there for placement and finish.
 */
namespace Windage.Engine.Modelling;

/// <summary>Reads each kind of solid from its line, giving an action that adds one copy of it.</summary>
internal static class SolidReaders
{
    /// <summary>Set while a distant version is read: round solids get about half their sides, and nothing is bevelled.</summary>
    // The reading thread's own, set and restored around one reading, so no game sees another's.
    [ThreadStatic]
    internal static bool IsCoarse;

    /// <summary>Null when the line names no solid.</summary>
    public static Action<MeshBuilder>? Read(ShapeWords words) =>
        words.Kind switch
        {
            "box" => Box(words),
            "cylinder" => Rod(words, isRound: false),
            "capsule" => Rod(words, isRound: true),
            "sphere" => Sphere(words),
            "torus" => Torus(words),
            "lathe" => Lathe(words),
            "extrude" => Extrusion(words),
            "loft" => Loft(words),
            "tube" => Tube(words),
            "face" => Face(words),
            _ => null,
        };

    private static Action<MeshBuilder> Box(ShapeWords words)
    {
        var (size, bevel, taper, lean) = (
            words.Next(3).AsVector3(),
            Bevel(words),
            words.Pair("taper"),
            words.Pair("lean") ?? default
        );
        return Standing(words, size.Y, Axis.Y, builder => builder.Box(size, bevel, taper, lean));
    }

    private static Action<MeshBuilder> Rod(ShapeWords words, bool isRound)
    {
        // Tuple elements are evaluated left to right, so the first number is the radius and the
        // second the length.
        var (radius, length, end, sides, axis) = (
            words.Next(1).X,
            words.Next(1).X,
            words.Number("end"),
            Sides(words),
            ReadAxis(words)
        );
        var bevel = isRound ? 0 : Bevel(words);
        return Standing(
            words,
            length,
            axis,
            isRound
                ? builder => builder.Capsule(radius, length, end, sides, axis)
                : builder => builder.Cylinder(radius, length, end, sides, bevel, axis)
        );
    }

    private static Action<MeshBuilder> Sphere(ShapeWords words)
    {
        var (radii, sides, roughness, seed) = (
            words.Next(3).AsVector3(),
            Sides(words),
            words.Number("rough") ?? 0,
            (int)(words.Number("seed") ?? 0)
        );
        return builder => builder.Sphere(radii, sides, roughness, seed);
    }

    private static Action<MeshBuilder> Torus(ShapeWords words)
    {
        // Afar only the ring loses sides, the usual 12 becoming 6; the tube's count is used as
        // written.
        var (radius, thickness, sides, axis) = (words.Next(1).X, words.Next(1).X, Sides(words, 12), ReadAxis(words));
        var (tubeSides, arc) = ((int)(words.Number("tube") ?? 6), words.Number("arc") ?? 360);
        return builder => builder.Torus(radius, thickness, sides, tubeSides, arc, axis);
    }

    private static Action<MeshBuilder> Lathe(ShapeWords words)
    {
        var profile = words.Points(2, 2, 2, point => new Vector2(point));
        var (sides, axis) = (Sides(words), ReadAxis(words));
        return builder => builder.Lathe(profile, sides, axis);
    }

    private static Action<MeshBuilder> Extrusion(ShapeWords words)
    {
        var thickness = words.Next(1).X;
        var outline = Outline.RoundCorners(words.Points(3, 2, 3, point => new Vector3(point)));
        var (bevel, taper, axis) = (Bevel(words), words.Number("taper") ?? 1, ReadAxis(words, Axis.Z));
        return builder => builder.Extrude(outline, thickness, bevel, taper, axis);
    }

    private static Action<MeshBuilder> Loft(ShapeWords words)
    {
        // Missing fourth and fifth numbers are 0. These two are passed on swapped: 0,1,2,3,4 gives
        // Section(0, (1,2), (4,3)).
        var sections = words.Points(
            2,
            3,
            5,
            point => new Section(point[0], new(point[1], point[2]), new(point[4], point[3]))
        );
        // 'sides' stays null when not given, as that selects the cut rectangle. Afar, a given
        // count below 12 becomes a square of area 0.9 * 0.9 = 0.81, near the 0.785 of a circle of
        // radius 0.5.
        var (sides, cut) = (words.Number("sides"), words.Number("cut") ?? 0.25f);
        // Afar, a limb's round or cut section becomes a square of about the same area.
        var shape =
            IsCoarse && (sides ?? 0) < 12 ? Square(sides is null ? 0.5f : 0.45f)
            : sides is not null ? Array.ConvertAll(Outline.Circle(Coarsened((int)sides)), point => point / 2)
            : Outline.CutRectangle(Vector2.One, cut);
        // Keeps every other section and also the last, so that the loft keeps both ends: of 4
        // sections, 0, 2 and 3 stay.
        if (IsCoarse && sections.Length > 2)
            sections = [.. sections.Where((_, i) => i % 2 == 0 || i == sections.Length - 1)];
        var (taper, axis) = (words.Number("taper") ?? 1, ReadAxis(words));
        // Scales x by 1 at y = -0.5, changing evenly to taper at y = 0.5: with a taper of 0.5, a
        // point at y = 0 keeps 0.75 of its x.
        foreach (ref var point in shape.AsSpan())
            point.X *= float.Lerp(1, taper, point.Y + 0.5f);
        return builder => builder.Loft(sections, shape, axis);
    }

    private static Action<MeshBuilder> Tube(ShapeWords words)
    {
        var (radius, sides) = (words.Next(1).X, Sides(words, 6));
        // A fourth number that is missing or not above 0 gives that point the tube's own radius.
        var path = words.Points(
            2,
            3,
            4,
            point => new Vector4(point[0], point[1], point[2], point[3] > 0 ? point[3] : radius)
        );
        // Compares the positions of neighbours and leaves radii out, as a stretch of no length has
        // no direction.
        for (var i = 1; i < path.Length; i++)
            if (path[i].AsVector3() == path[i - 1].AsVector3())
                throw new FormatException("a tube's path repeats a point");
        return builder => builder.Tube(path, sides);
    }

    private static Action<MeshBuilder> Face(ShapeWords words)
    {
        // The reversed copy of the corners faces the other way, and is left out for 'single'.
        var front = words.Points(3, 3, 3, point => new Vector3(point));
        Vector3[] back = [.. Enumerable.Reverse(front)];
        var isSingle = words.Flag("single");
        return builder =>
        {
            builder.Polygon(front);
            if (!isSingle)
                builder.Polygon(back);
        };
    }

    /// <summary>
    /// With 'base' the solid is moved by half its length along its axis: a box 2 high goes up by 1.
    /// </summary>
    private static Action<MeshBuilder> Standing(ShapeWords words, float length, Axis axis, Action<MeshBuilder> add)
    {
        if (!words.Flag("base"))
            return add;
        return builder =>
        {
            using (builder.At(Solids.Place(Vector2.Zero, length / 2, axis)))
                add(builder);
        };
    }

    /// <summary>
    /// The option is taken before IsCoarse is tested, since an untaken one would be rejected as a
    /// leftover.
    /// </summary>
    private static float Bevel(ShapeWords words) => words.Number("bevel") is { } bevel && !IsCoarse ? bevel : 0;

    private static int Sides(ShapeWords words, int usual = Solids.DefaultSides) =>
        Coarsened((int)(words.Number("sides") ?? usual));

    private static Vector2[] Square(float half) =>
        [new(half, -half), new(half, half), new(-half, half), new(-half, -half)];

    /// <summary>
    /// Halves the sides but stops at 4, and leaves smaller counts alone: 16 gives 8, 6 gives 4, 3
    /// stays 3.
    /// </summary>
    private static int Coarsened(int sides) => IsCoarse ? Math.Max(Math.Min(sides, 4), sides / 2) : sides;

    /// <summary>
    /// With two axis letters the first in this order wins, and the other stays among the names.
    /// </summary>
    private static Axis ReadAxis(ShapeWords words, Axis usual = Axis.Y) =>
        words.Flag("x") ? Axis.X
        : words.Flag("y") ? Axis.Y
        : words.Flag("z") ? Axis.Z
        : usual;
}
