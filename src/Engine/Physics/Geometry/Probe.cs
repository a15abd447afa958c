namespace Windage.Engine.Physics;

/// <summary>The part of space that a query looks at, tested against bounding boxes.</summary>
internal interface IProbe
{
    bool Touches(in Bounds box);
}

internal readonly struct BoxProbe(Bounds region) : IProbe
{
    public bool Touches(in Bounds box) => region.Intersects(box);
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

    private static float Inverse(float value) => MathF.Abs(value) < 1e-20f ? 1e20f : 1 / value;
}
