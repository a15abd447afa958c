/*
 * Begin settles the list of points and measures the path into a table of running distances, one
 * per sample. Apply turns progress into a distance, finds the fractional sample there and places
 * the transform at its point, which is what evens out the speed. Sample numbers are the shared
 * coordinate: divided by SamplesPerSegment, they give the segment and the position within it.
 * Closed has to be called before Begin, which adds the closing point.
 */
namespace Windage.Engine.Tweening;

public enum PathShape
{
    Linear,
    CatmullRom,
}

/// <summary>Carries a transform through waypoints at an even speed, starting from where it stands.</summary>
public sealed class PathTween : Tween
{
    private const int SamplesPerCurve = 10;

    private readonly Transform _transform;
    private readonly PathShape _shape;
    private readonly bool _isLocal;
    private readonly List<Vector3> _points;
    private readonly List<float> _distances = [];
    private Action<int>? _waypointReached;
    private float? _lookAhead;
    private bool _staysLevel;
    private bool _isClosed;
    /// <summary>
    /// The last point reported; -1 means that not even the start has been.
    /// </summary>
    private int _lastWaypoint = -1;

    internal PathTween(
        Transform transform,
        IEnumerable<Vector3> waypoints,
        float duration,
        PathShape shape,
        bool isLocal
    )
        : base(duration)
    {
        (_transform, _shape, _isLocal, _points) = (transform, shape, isLocal, [.. waypoints]);
        Target = transform;
    }

    /// <summary>
    /// A straight segment is measured exactly by its two ends, while a curve's length is the sum of
    /// ten chords.
    /// </summary>
    private int SamplesPerSegment => _shape == PathShape.Linear ? 1 : SamplesPerCurve;
    private Vector3 Place => _isLocal ? _transform.LocalPosition : _transform.Position;

    /// <summary>Turns the transform towards the point that is this fraction of the path ahead.</summary>
    public PathTween FacingAhead(float lookAhead = 0.001f, bool staysLevel = false)
    {
        (_lookAhead, _staysLevel) = (Math.Max(lookAhead, 0.001f), staysLevel);
        return this;
    }

    /// <summary>Returns to the start after the last waypoint.</summary>
    public PathTween Closed()
    {
        _isClosed = true;
        return this;
    }

    /// <summary>
    /// Reports each point as it is reached. Point 0 is the start, so the waypoints count from 1, unless the
    /// transform stood on the first of them.
    /// </summary>
    public PathTween OnWaypoint(Action<int>? callback)
    {
        _waypointReached = callback;
        return this;
    }

    private protected override void Begin()
    {
        if (_points.Count == 0 || Vector3.Distance(_points[0], Place) > 1e-3f)
            _points.Insert(0, Place);
        // A lone point is doubled because PointAt needs at least one segment to read from.
        if (_isClosed || _points.Count == 1)
            _points.Add(_points[0]);

        // Three points on a curve make 2 * 10 + 1 = 21 entries.
        _distances.Add(0);
        for (var sample = 1; sample <= (_points.Count - 1) * SamplesPerSegment; sample++)
            _distances.Add(_distances[^1] + Vector3.Distance(PointAt(sample - 1), PointAt(sample)));
    }

    private protected override void Apply(float progress)
    {
        var sample = SampleAt(progress);
        if (_isLocal)
            _transform.LocalPosition = PointAt(sample);
        else
            _transform.Position = PointAt(sample);
        // Held back near the end so that there is still path ahead to look along: with a
        // look-ahead of 0.1, the heading from 0.9 to 1 is kept for the last tenth.
        if (_lookAhead is { } ahead)
            Face(Math.Min(progress, 1 - ahead), ahead);

        var waypoint = (int)(sample / SamplesPerSegment);
        // Moving backwards lowers the mark, so points are reported again on the way forward. A
        // long frame reports each point it passed, in order, and IsAlive is checked every time
        // because a callback may end the tween.
        _lastWaypoint = Math.Min(_lastWaypoint, waypoint);
        while (_lastWaypoint < waypoint && IsAlive)
            Log.Guard(_waypointReached, ++_lastWaypoint);
    }

    private protected override void StartOver()
    {
        // Completes the pass first, so that its remaining points are reported before the count
        // restarts.
        Apply(1);
        _lastWaypoint = -1;
    }

    private void Face(float progress, float ahead)
    {
        var heading = PointAt(SampleAt(progress + ahead)) - PointAt(SampleAt(progress));
        // Local points lie in the parent's space, but LookAt is given a world position.
        if (_isLocal && _transform.Parent is { } parent)
            heading = parent.TransformDirection(heading);
        _transform.LookAt(_transform.Position + (_staysLevel ? heading.Flat() : heading).Normalized());
    }

    /// <summary>The fractional sample that lies this fraction of the length along the path.</summary>
    private float SampleAt(float progress)
    {
        if (progress >= 1)
            return _distances.Count - 1;
        var distance = Math.Max(0, progress) * _distances[^1];
        var found = _distances.BinarySearch(distance);
        // On a miss, BinarySearch returns the complement of the next larger entry's index. With
        // distances 0, 4, 10 and a distance of 7, ~found is 2 and the result is 1 + 0.5 = 1.5.
        return found >= 0
            ? found
            : ~found - 1 + Maths.InverseLerp(_distances[~found - 1], _distances[~found], distance);
    }

    private Vector3 PointAt(float sample)
    {
        // The path's last sample counts as t = 1 of the final segment, since no segment starts
        // there.
        var segment = Math.Min((int)(sample / SamplesPerSegment), _points.Count - 2);
        var t = sample / SamplesPerSegment - segment;
        var (from, to) = (_points[segment], _points[segment + 1]);
        if (_shape == PathShape.Linear || t >= 1)
            return Vector3.Lerp(from, to, t);
        // An open curve's ends lack a neighbour, so one is mirrored past the end. On a closed path
        // the last point repeats the first, so the neighbours are the second to last and the
        // second.
        var before =
            segment > 0 ? _points[segment - 1]
            : _isClosed ? _points[^2]
            : 2 * from - to;
        var after =
            segment + 2 < _points.Count ? _points[segment + 2]
            : _isClosed ? _points[1]
            : 2 * to - from;
        return Vectors.CatmullRom(before, from, to, after, t);
    }
}
