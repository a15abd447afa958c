namespace Windage.Engine;

/// <summary>Directions and geometry on the <see cref="System.Numerics"/> vectors. Angles are in degrees.</summary>
public static class Vectors
{
    private const float Tiny = 1e-12f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Unlike <see cref="Vector3.Normalize"/>, it gives zero for zero, not NaN.</summary>
        public Vector3 Normalized() => vector.LengthSquared() > Tiny ? Vector3.Normalize(vector) : Vector3.Zero;

        /// <summary>The vector without its height.</summary>
        public Vector3 Flat() => vector with { Y = 0 };

        public Vector2 XY => new(vector.X, vector.Y);
        public float Largest => MathF.Max(vector.X, MathF.Max(vector.Y, vector.Z));
        public Vector2 XZ => new(vector.X, vector.Z);
    }

    public static Vector2 Normalized(this Vector2 vector) =>
        vector.LengthSquared() > Tiny ? Vector2.Normalize(vector) : Vector2.Zero;

    /// <summary>The unsigned angle between two directions; 0 if either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        from.LengthSquared() * to.LengthSquared() == 0
            ? 0
            : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadToDeg;

    /// <summary>The angle, negative when the turn about <paramref name="axis"/> is; about up, right is positive.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -Angle(from, to) : Angle(from, to);

    /// <summary>Interpolates with <paramref name="t"/> clamped to [0, 1]; <see cref="Vector3.Lerp(Vector3, Vector3, float)"/> does not clamp.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized() * maxStep;

    public static Vector3 ClampLength(Vector3 vector, float max) =>
        vector.LengthSquared() > max * max ? vector.Normalized() * max : vector;

    public static Vector3 Project(Vector3 vector, Vector3 onto)
    {
        var direction = onto.Normalized();
        return direction * Vector3.Dot(vector, direction);
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) => vector - Project(vector, normal);

    /// <summary>Some unit vector at right angles to a direction.</summary>
    public static Vector3 Perpendicular(Vector3 direction) =>
        Vector3
            .Cross(Math.Abs(direction.Normalized().Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ, direction)
            .Normalized();

    /// <summary>The point at <paramref name="t"/> on the Catmull-Rom segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Vector3 CatmullRom(Vector3 before, Vector3 from, Vector3 to, Vector3 after, float t) =>
        from
        + 0.5f
            * t
            * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
}
