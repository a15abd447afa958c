using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Windage.Engine.Physics;

/// <summary>One face of a mesh collider. It is solid from both sides.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : ISupportMappable
{
    // Neighbouring faces overlap by this share of their size, so that no ray slips through a shared edge.
    private const float Seam = 1e-4f;

    public Bounds Bounds => new Bounds(A, A).Including(B).Including(C);

    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(B - A, C - A));

    public Triangle Transformed(in Matrix4x4 m) =>
        new(Vector3.Transform(A, m), Vector3.Transform(B, m), Vector3.Transform(C, m));

    /// <summary>Finds where the ray's whole line crosses the face, in lengths of <paramref name="along"/>.</summary>
    public bool Crosses(Vector3 from, Vector3 along, out float distance)
    {
        distance = 0;
        Vector3 ab = B - A,
            ac = C - A,
            offset = from - A;
        var side = Vector3.Cross(along, ac);
        var determinant = Vector3.Dot(ab, side);
        if (MathF.Abs(determinant) < 1e-12f)
            return false;
        var up = Vector3.Cross(offset, ab);
        var u = Vector3.Dot(offset, side) / determinant;
        var v = Vector3.Dot(along, up) / determinant;
        distance = Vector3.Dot(ac, up) / determinant;
        return u >= -Seam && v >= -Seam && u + v <= 1 + Seam;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        float a = Vector3.Dot(A, direction),
            b = Vector3.Dot(B, direction),
            c = Vector3.Dot(C, direction);
        result =
            a >= b && a >= c ? A
            : b >= c ? B
            : C;
    }

    public void GetCenter(out JVector point) => point = (A + B + C) / 3;
}
