using System.Numerics;

namespace Windage.Engine.Rendering;

/// <summary>What culling needs to know of boxes and the matrices that move them.</summary>
public static class Boxes
{
    /// <summary>The axis-aligned box round a moved box.</summary>
    public static Bounds Transform(Bounds box, in Matrix4x4 matrix)
    {
        var extents = box.Extents;
        var moved =
            Vector3.Abs(matrix.X.AsVector3()) * extents.X
            + Vector3.Abs(matrix.Y.AsVector3()) * extents.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * extents.Z;
        return new Bounds(Vector3.Transform(box.Center, matrix), moved * 2);
    }

    public static Bounds Union(Bounds a, Bounds b) =>
        Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    /// <summary>Half the box's length along a unit direction.</summary>
    public static float Reach(Bounds box, Vector3 direction) =>
        Vector3.Dot(box.Extents, Vector3.Abs(direction));

    public static float LargestScale(in Matrix4x4 matrix) =>
        MathF.Sqrt(
            Math.Max(
                matrix.X.LengthSquared(),
                Math.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared())
            )
        );
}
