/*
 * Cuts the mesh's triangles along straight lines, which is how a partly filled image gets its
 * outline. Both public methods rely on AddCut, which appends the trimmed triangles and leaves
 * those it read in place, so its caller must remove the old range afterwards. Vertices only grows:
 * corners made by a cut are added, and ones no longer used stay.
 */
namespace Windage.Engine.UI;

public sealed partial class UIMesh
{
    /// <summary>Keeps what lies on the side of a line that its normal points to.</summary>
    public void KeepSide(Vector2 point, Vector2 normal)
    {
        var count = Indices.Count;
        AddCut(0, count, point, normal);
        Indices.RemoveRange(0, count);
    }

    /// <summary>Keeps a slice of a pie: from a direction, through a number of turns, anticlockwise when positive.</summary>
    public void KeepSector(Vector2 centre, Vector2 start, float turns)
    {
        var side = Math.Sign(turns);
        var end = Vector2.Transform(start, Matrix3x2.CreateRotation(turns * MathF.Tau));
        var (pastStart, beforeEnd) = (new Vector2(-start.Y, start.X) * side, new Vector2(end.Y, -end.X) * side);
        // Up to half a turn, the slice is where two half-planes overlap: a quarter turn from (1,
        // 0) keeps x > 0 and y > 0. With zero turns both normals are zero, so nothing is kept.
        if (Math.Abs(turns) <= 0.5f)
        {
            KeepSide(centre, pastStart);
            KeepSide(centre, beforeEnd);
            return;
        }

        // A larger slice is the whole half-plane past the start plus the part of the other half
        // that comes before the end. That other half is a temporary run from whole to secondHalf,
        // removed together with the source triangles.
        var whole = Indices.Count;
        AddCut(0, whole, centre, -pastStart);
        var secondHalf = Indices.Count;
        AddCut(whole, secondHalf, centre, beforeEnd);
        AddCut(0, whole, centre, pastStart);
        Indices.RemoveRange(0, secondHalf);
    }

    private void AddCut(int firstIndex, int endIndex, Vector2 point, Vector2 normal)
    {
        // A line leaves at most four corners of a triangle.
        Span<int> kept = stackalloc int[4];
        for (var triangle = firstIndex; triangle < endIndex; triangle += 3)
        {
            var count = 0;
            for (var corner = 0; corner < 3; corner++)
            {
                var (a, b) = (Indices[triangle + corner], Indices[triangle + (corner + 1) % 3]);
                var (depthA, depthB) = (
                    Vector2.Dot(Vertices[a].Position - point, normal),
                    Vector2.Dot(Vertices[b].Position - point, normal)
                );
                if (depthA > 0)
                    kept[count++] = a;
                if (depthA > 0 == depthB > 0)
                    continue;
                // The ends lie on different sides, so the divisor is not zero; depths 3 and -1 put
                // the new corner 3/4 of the way from a to b.
                kept[count++] = Vertices.Count;
                Vertices.Add(UIVertex.Lerp(Vertices[a], Vertices[b], depthA / (depthA - depthB)));
            }
            for (var i = 2; i < count; i++)
                AddTriangle(kept[0], kept[i - 1], kept[i]);
        }
    }
}
