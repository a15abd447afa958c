namespace Windage.Engine.Modelling;

/// <summary>Operations on simple closed polygons, wound either way.</summary>
public static class Outline
{
    // A sharp corner's mitre runs off to infinity; it is cut short at this multiple of the inset.
    private const float LongestMitre = 2.5f;

    /// <summary>Positive when the points run from +X towards +Y.</summary>
    public static float Area(ReadOnlySpan<Vector2> points)
    {
        var twice = 0f;
        for (var i = 0; i < points.Length; i++)
            twice += Cross(points[i], points[(i + 1) % points.Length]);
        return twice / 2;
    }

    /// <summary>A regular polygon on the unit circle, with a flat side at the bottom.</summary>
    public static Vector2[] Circle(int sides)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / sides);
            points[i] = new Vector2(sin, -cos);
        }
        return points;
    }

    /// <summary>A centred rectangle as eight points, each corner cut by <paramref name="cut"/>.</summary>
    public static Vector2[] CutRectangle(Vector2 size, float cut)
    {
        float x = size.X / 2,
            y = size.Y / 2;
        cut = Math.Min(cut, Math.Min(Math.Abs(x), Math.Abs(y)));
        return
        [
            new(x - cut, -y),
            new(x, cut - y),
            new(x, y - cut),
            new(x - cut, y),
            new(cut - x, y),
            new(-x, y - cut),
            new(-x, cut - y),
            new(cut - x, -y),
        ];
    }

    /// <summary>Moves every edge inwards by the same distance.</summary>
    public static Vector2[] Inset(ReadOnlySpan<Vector2> points, float distance)
    {
        var inwards = Area(points) > 0 ? distance : -distance;
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var before = Left(points[i] - points[(i + points.Length - 1) % points.Length]);
            var after = Left(points[(i + 1) % points.Length] - points[i]);
            var mitre = (before + after) / Math.Max(1 + Vector2.Dot(before, after), 2 / (LongestMitre * LongestMitre));
            result[i] = points[i] + mitre * inwards;
        }
        return result;
    }

    /// <summary>Replaces each corner by a short curve that starts Z away from it; Z = 0 stays sharp.</summary>
    public static Vector2[] RoundCorners(ReadOnlySpan<Vector3> corners)
    {
        var result = new List<Vector2>();
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = corners[i].AsVector2();
            if (corners[i].Z <= 0)
            {
                result.Add(corner);
                continue;
            }
            var from = Towards(corner, corners[(i + corners.Length - 1) % corners.Length].AsVector2(), corners[i].Z);
            var to = Towards(corner, corners[(i + 1) % corners.Length].AsVector2(), corners[i].Z);
            result.AddRange([from, (from + to + 2 * corner) / 4, to]);
        }
        return [.. result];
    }

    /// <summary>Three point indices a triangle, wound as the outline is. The outline may be concave.</summary>
    public static List<int> Triangulate(ReadOnlySpan<Vector2> points)
    {
        var winding = Area(points) >= 0 ? 1 : -1;
        var left = new List<int>(points.Length);
        for (var i = 0; i < points.Length; i++)
            if (points[i] != points[(i + 1) % points.Length])
                left.Add(i);

        var triangles = new List<int>(points.Length * 3);
        for (int at = 0, misses = 0; left.Count >= 3; )
        {
            at %= left.Count;
            int a = left[(at + left.Count - 1) % left.Count],
                b = left[at],
                c = left[(at + 1) % left.Count];
            // An outline that crosses itself runs out of ears; clipping anyway keeps the loop finite.
            if (misses > left.Count || IsEar(points, left, a, b, c, winding))
            {
                triangles.AddRange((ReadOnlySpan<int>)[a, b, c]);
                left.RemoveAt(at);
                misses = 0;
            }
            else
            {
                at++;
                misses++;
            }
        }
        return triangles;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, List<int> left, int a, int b, int c, int winding)
    {
        Vector2 pa = points[a],
            pb = points[b],
            pc = points[c];
        if (Cross(pb - pa, pc - pb) * winding <= 0)
            return false;
        foreach (var index in left)
        {
            var p = points[index];
            if (
                p != pa
                && p != pb
                && p != pc
                && Cross(pb - pa, p - pa) * winding >= 0
                && Cross(pc - pb, p - pb) * winding >= 0
                && Cross(pa - pc, p - pc) * winding >= 0
            )
                return false;
        }
        return true;
    }

    private static Vector2 Towards(Vector2 from, Vector2 to, float distance) =>
        Vector2.Lerp(from, to, Math.Min(0.45f, distance / Vector2.Distance(from, to)));

    private static Vector2 Left(Vector2 edge) =>
        edge == Vector2.Zero ? edge : Vector2.Normalize(new Vector2(-edge.Y, edge.X));

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
