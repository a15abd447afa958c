/*
 * Turns text into flat stroke geometry on a MeshBuilder. Write looks up each character, decodes
 * its strokes into points, measures the line, scales it to the box and moves a pen from glyph to
 * glyph. DrawStroke then makes one quad per segment and shapes the ends so that neighbouring
 * segments join. Everything below Write works in grid units; only the mesh placement knows the
 * real size.
 */
using System.Collections.Frozen;
using Windage.Engine.Modelling;

namespace FrameWork.Scenery;

/// <summary>A sign-writer's capitals and figures, drawn as flat strokes that face -Z.</summary>
public static class Lettering
{
    /// <summary>
    /// All in grid units. Gap lies between the stroke centre lines of neighbouring glyphs, so the
    /// visible space is smaller by one Weight.
    /// </summary>
    private const float GridHeight = 8,
        Gap = 2.3f,
        Weight = 1.25f,
        SpaceWidth = 2;

    // Each stroke is a run of points, a digit for x and one for y, on a grid eight high.
    private static readonly FrozenDictionary<char, string> Glyphs = new Dictionary<char, string>
    {
        ['A'] = "000718384740 0343",
        ['B'] = "0434434130000838474534",
        ['C'] = "4738180701103041",
        ['D'] = "08384741300008",
        ['E'] = "48080040 0434",
        ['F'] = "480800 0434",
        ['G'] = "47381807011030414424",
        ['H'] = "0008 4048 0444",
        ['I'] = "0008",
        ['J'] = "484130100102",
        ['K'] = "0008 481440 0414",
        ['L'] = "080040",
        ['M'] = "0008336860",
        ['N'] = "00084048",
        ['O'] = "20100107183847413020",
        ['P'] = "00083847443303",
        ['Q'] = "20100107183847413020 2250",
        ['R'] = "00083847453404 2440",
        ['S'] = "473818070514344341301001",
        ['T'] = "0848 2820",
        ['U'] = "080110304148",
        ['V'] = "082048",
        ['W'] = "0810355068",
        ['X'] = "0048 0840",
        ['Y'] = "082448 2420",
        ['Z'] = "08480040",
        ['0'] = "20100107183847413020",
        ['1'] = "062820",
        ['2'] = "07183847450040",
        ['3'] = "07183847453414 344341301001",
        ['4'] = "30380242",
        ['5'] = "480805354441301001",
        ['6'] = "4738180701103041443505",
        ['7'] = "084810",
        ['8'] = "140507183847453414 1403011030414334",
        ['9'] = "0110304147381807041343",
        ['-'] = "0434",
        ['.'] = "0001",
        ['\''] = "0807",
        [' '] = "",
    }.ToFrozenDictionary();

    /// <summary>Writes a line centred on a point, as large as fits the box. A sign that the alphabet lacks leaves a gap.</summary>
    public static void Write(this MeshBuilder mesh, Finish finish, string text, Vector3 centre, Vector2 box)
    {
        // Lower case is raised to capitals. An unknown character decodes to no strokes, just like
        // a space, and so takes SpaceWidth.
        var glyphs = text.Select(letter =>
                Glyphs
                    .GetValueOrDefault(char.ToUpperInvariant(letter), "")
                    .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                    .Select(PointsOf)
                    .ToArray()
            )
            .ToArray();
        // The last Gap is taken off again: "AT" is 4 + 2.3 + 4 = 10.3 long.
        var length = glyphs.Sum(glyph => WidthOf(glyph) + Gap) - Gap;
        // Weight is added because strokes stand out half a weight on each side of the outline. In
        // a box 10 by 2, "AT" allows 0.866 across but 0.216 upwards, so 0.216 wins.
        var scale = Math.Min(box.Y / (GridHeight + Weight), box.X / (length + Weight));
        using var space = mesh.At(centre, scale: new Vector3(scale));
        mesh.Finish = finish;
        var pen = new Vector2(-length, -GridHeight) / 2;
        foreach (var glyph in glyphs)
        {
            foreach (var stroke in glyph)
                DrawStroke(mesh, stroke, pen);
            pen.X += WidthOf(glyph) + Gap;
        }
    }

    /// <summary>
    /// "0343" becomes (0,3) and (4,3). A stroke needs an even number of digits, or the last pair
    /// has no second one to read.
    /// </summary>
    private static Vector2[] PointsOf(string stroke) =>
        [.. stroke.Chunk(2).Select(pair => new Vector2(pair[0] - '0', pair[1] - '0'))];

    /// <summary>
    /// Takes the largest x as the width, so glyphs should start at x = 0; an "I" has width 0 and is
    /// spaced by Gap alone.
    /// </summary>
    private static float WidthOf(Vector2[][] glyph) =>
        glyph.Length == 0 ? SpaceWidth : glyph.Max(stroke => stroke.Max(point => point.X));

    private static void DrawStroke(MeshBuilder mesh, Vector2[] points, Vector2 pen)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var along = Heading(i);
            var (start, startSide) = End(i, i - 1, -along);
            var (end, endSide) = End(i + 1, i + 1, along);
            mesh.Quad(
                new(start - startSide, 0),
                new(start + startSide, 0),
                new(end + endSide, 0),
                new(end - endSide, 0)
            );

            // Gentle corners are mitred; sharp ones and free ends are cut square.
            (Vector2, Vector2) End(int point, int neighbour, Vector2 outward)
            {
                // The cosine of the turn between this segment and its neighbour, or -1 where the
                // stroke ends. Indices do not wrap, so a closed shape such as "O" has two free
                // ends that overlap.
                var bend =
                    neighbour >= 0 && neighbour + 1 < points.Length ? Vector2.Dot(along, Heading(neighbour)) : -1;
                // Dividing by 1 + bend gives both segments the same corner points: at a right
                // angle, half the weight times 1.41. Near -1 the mitre would shoot far out, so
                // sharp turns get a square end pushed on by 0.45 of the weight.
                return bend < -0.1f
                    ? (pen + points[point] + outward * Weight * 0.45f, Left(along))
                    : (pen + points[point], Left(along + Heading(neighbour)) / (1 + bend));
            }
        }

        // Successive points in a stroke must differ, since a zero-length step has no direction to
        // normalise.
        Vector2 Heading(int from) => Vector2.Normalize(points[from + 1] - points[from]);
        static Vector2 Left(Vector2 direction) => new Vector2(-direction.Y, direction.X) * Weight / 2;
    }
}
