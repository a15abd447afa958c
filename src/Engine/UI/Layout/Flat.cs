namespace Windage.Engine.UI;

/// <summary>Drops the depth from positions and matrices: the UI is seen straight on.</summary>
internal static class Flat
{
    public static Vector2 Of(Vector3 point) => new(point.X, point.Y);

    public static Matrix3x2 Of(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    public static Rect Bounds(Rect rect, in Matrix3x2 m)
    {
        var centre = Vector2.Transform(rect.Centre, m);
        var size = Vector2.Abs(rect.Size);
        var half = (Vector2.Abs(new(m.M11, m.M12)) * size.X + Vector2.Abs(new(m.M21, m.M22)) * size.Y) / 2;
        return Rect.Between(centre - half, centre + half);
    }
}
