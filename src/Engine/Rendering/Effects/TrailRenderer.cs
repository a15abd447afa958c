namespace Windage.Engine.Rendering;

/// <summary>The wake of a moving object. Its start is at the object; disabling it wipes it.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private readonly List<(Vector3 Position, float LaidAt)> _marks = [];
    private float _clock;

    public TrailRenderer() => EndWidth = 0;

    /// <summary>The seconds that a point lasts.</summary>
    public float Life { get; set; } = 0.3f;

    /// <summary>The metres that the object moves before another point is laid.</summary>
    public float Spacing { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    protected override int PointCount =>
        _marks.Count + (Emitting && _marks.Count > 0 && _marks[^1].Position != Transform.Position ? 1 : 0);

    /// <summary>Call it after a jump, which would otherwise leave a streak.</summary>
    public void Clear() => _marks.Clear();

    /// <summary>Starts afresh from here, for something so fast that it will be far off by the end of this frame.</summary>
    public void Restart()
    {
        Clear();
        _marks.Add((Transform.Position, _clock));
    }

    protected override void LateUpdate()
    {
        _clock += Time.Delta;
        var position = Transform.Position;
        if (Emitting && (_marks.Count == 0 || Vector3.Distance(_marks[^1].Position, position) >= Spacing))
            _marks.Add((position, _clock));

        // One dead point stays, for the tail to shrink towards.
        while (_marks.Count > 0 && _clock - _marks[Math.Min(1, _marks.Count - 1)].LaidAt > Life)
            _marks.RemoveAt(0);
    }

    protected override Vector3 PointAt(int index, out float share)
    {
        share = 0;
        var mark = PointCount - 1 - index;
        if (mark == _marks.Count)
            return Transform.Position;
        var (position, laidAt) = _marks[mark];
        var age = _clock - laidAt;
        share = Life > 0 ? Math.Min(1, age / Life) : 1;
        if (age <= Life || mark + 1 == _marks.Count)
            return position;
        var next = _marks[mark + 1];
        return Vector3.Lerp(position, next.Position, Math.Min(1, (age - Life) / Math.Max(1e-6f, next.LaidAt - laidAt)));
    }

    protected override void Disabled()
    {
        base.Disabled();
        Clear();
    }
}
