namespace Windage.Engine;

/// <summary>A key of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A value over time, cubic between its keys and level beyond them.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => _keys.Length == 0 ? 0 : _keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>Straight lines through points of (time, value), given in order of time.</summary>
    public static Curve Linear(params Vector2[] points) =>
        new(
            points.Select(
                (point, i) => new CurveKey(point.X, point.Y, Slope(points, i - 1, i), Slope(points, i, i + 1))
            )
        );

    /// <summary>A smooth curve through points of (time, value) that is level at its ends and at its peaks.</summary>
    public static Curve Smooth(params Vector2[] points) =>
        new(
            points.Select(
                (point, i) =>
                {
                    var (before, after) = (Slope(points, i - 1, i), Slope(points, i, i + 1));
                    var slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
                    return new CurveKey(point.X, point.Y, slope, slope);
                }
            )
        );

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        if (next == 0 || next == _keys.Length)
            return _keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (_keys[next - 1], _keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = span * t * (1 - t) * (from.OutSlope * (1 - t) - to.InSlope * t);
        return Maths.SmoothStep(from.Value, to.Value, t) + bend;
    }

    private static float Slope(Vector2[] points, int from, int to) =>
        from < 0 || to >= points.Length || points[to].X == points[from].X
            ? 0
            : (points[to].Y - points[from].Y) / (points[to].X - points[from].X);
}
