namespace Windage.Engine.Physics;

/// <summary>The part of space that a query looks at, tested against bounding boxes.</summary>
internal interface IProbe
{
    bool Touches(in Bounds box);

    bool Touches(Vector3 center, float radius);
}

internal readonly struct BoxProbe(Bounds region) : IProbe
{
    public bool Touches(in Bounds box) => region.Intersects(box);

    public bool Touches(Vector3 center, float radius) =>
        Vector3.DistanceSquared(Vector3.Clamp(center, region.Min, region.Max), center) <= radius * radius;
}

/// <summary>A segment, optionally with a thickness.</summary>
internal readonly struct SegmentProbe(Vector3 origin, Vector3 direction, float length, float radius = 0) : IProbe
{
    // Keeps a segment that runs exactly along a face of a box from falling between two boxes.
    private const float Slack = 0.001f;

    private readonly Vector3 _inverse = new(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
    private readonly Vector3 _margin = new(radius + Slack);

    public bool Touches(in Bounds box)
    {
        var a = (box.Min - _margin - origin) * _inverse;
        var b = (box.Max + _margin - origin) * _inverse;
        var near = Vector3.MinNative(a, b);
        var far = Vector3.MaxNative(a, b);
        return MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0))
            <= MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, length));
    }

    public bool Touches(Vector3 center, float radius)
    {
        var squared = direction.LengthSquared();
        var along = squared > 0 ? Math.Clamp(Vector3.Dot(center - origin, direction) / squared, 0, length) : 0;
        var reach = radius + _margin.X;
        return Vector3.DistanceSquared(origin + direction * along, center) <= reach * reach;
    }

    private static float Inverse(float value) => MathF.Abs(value) < 1e-20f ? 1e20f : 1 / value;
}
