namespace Windage.Engine.Physics;

/// <summary>Exact ray tests against shapes that sit at the origin.</summary>
internal static class RayTests
{
    /// <summary>Gives where the ray's whole line enters and leaves the box; <paramref name="enter"/> may be negative.</summary>
    public static bool Box(
        Vector3 start,
        Vector3 along,
        Vector3 half,
        out float enter,
        out float leave,
        out Vector3 normal
    )
    {
        (enter, leave, normal) = (float.MinValue, float.MaxValue, default);
        return Slab(start.X, along.X, half.X, Vector3.UnitX, ref enter, ref leave, ref normal)
            && Slab(start.Y, along.Y, half.Y, Vector3.UnitY, ref enter, ref leave, ref normal)
            && Slab(start.Z, along.Z, half.Z, Vector3.UnitZ, ref enter, ref leave, ref normal);
    }

    /// <summary>A capsule along Y whose caps are centred at plus and minus <paramref name="half"/>.</summary>
    public static bool Capsule(
        Vector3 start,
        Vector3 along,
        float half,
        float radius,
        out float distance,
        out Vector3 normal
    )
    {
        (distance, normal) = (float.MaxValue, default);
        if (FromAxis(start, half).LengthSquared() < radius * radius)
            return false;

        if (
            half > 0
            && Ball(start with { Y = 0 }, along with { Y = 0 }, radius, out var side)
            && MathF.Abs(start.Y + along.Y * side) <= half
        )
            distance = side;
        if (Ball(start - Vector3.UnitY * half, along, radius, out var top))
            distance = MathF.Min(distance, top);
        if (Ball(start + Vector3.UnitY * half, along, radius, out var bottom))
            distance = MathF.Min(distance, bottom);
        if (distance == float.MaxValue)
            return false;

        normal = Vector3.Normalize(FromAxis(start + along * distance, half));
        return true;
    }

    private static Vector3 FromAxis(Vector3 point, float half) =>
        point with
        {
            Y = point.Y - Math.Clamp(point.Y, -half, half),
        };

    // Worked from the point of closest approach: the usual quadratic loses a head-sized ball at a few hundred metres.
    private static bool Ball(Vector3 start, Vector3 along, float radius, out float distance)
    {
        distance = 0;
        var rate = along.LengthSquared();
        if (rate < 1e-12f)
            return false;
        var closest = -Vector3.Dot(start, along) / rate;
        var room = radius * radius - (start + along * closest).LengthSquared();
        if (room < 0)
            return false;
        distance = closest - MathF.Sqrt(room / rate);
        return distance >= 0;
    }

    private static bool Slab(
        float start,
        float along,
        float half,
        Vector3 axis,
        ref float enter,
        ref float leave,
        ref Vector3 normal
    )
    {
        if (MathF.Abs(along) < 1e-9f)
            return MathF.Abs(start) <= half;
        var face = along > 0 ? -1f : 1f;
        var near = (face * half - start) / along;
        if (near > enter)
            (enter, normal) = (near, axis * face);
        leave = MathF.Min(leave, (-face * half - start) / along);
        return enter <= leave;
    }
}
