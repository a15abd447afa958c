namespace Windage.Engine.Rendering;

/// <summary>What culling needs to know of boxes and the matrices that move them.</summary>
public static class Boxes
{
    /// <summary>Half the box's length along a unit direction.</summary>
    public static float Reach(Bounds box, Vector3 direction) => Vector3.Dot(box.Extents, Vector3.Abs(direction));

    public static float LargestScale(in Matrix4x4 matrix) =>
        MathF.Sqrt(Math.Max(matrix.X.LengthSquared(), Math.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared())));
}
