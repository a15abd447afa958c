namespace Windage.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation mesh. Enabling it puts the object on the mesh if that is near; disabling it
/// forgets the path. Agents do not avoid one another.
/// </summary>
public sealed class NavAgent : Component
{
    private const float CornerReach = 0.12f;
    private const float LookRoundCornerWithin = 1.5f;
    private const float StuckSeconds = 0.5f;
    private const float ClimbRate = 14;

    private readonly List<Vector3> _corners = new(16);
    private NavTiles _tiles = null!;
    private Vector3 _foot,
        _placedAt,
        _destination;
    private int _next;
    private float _stuckFor;
    private bool _isOnMesh;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8;

    /// <summary>In degrees a second.</summary>
    public float AngularSpeed { get; set; } = 120;
    public float StoppingDistance { get; set; }

    /// <summary>Whether it slows down before the end of its path, rather than on reaching it.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Whether it turns its object, upright, to face the way it goes.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>A stopped agent stands still and keeps its path.</summary>
    [RuntimeOnly]
    public bool IsStopped
    {
        get;
        set
        {
            field = value;
            if (value)
                Velocity = Vector3.Zero;
        }
    }

    public Vector3 Velocity { get; private set; }
    public PathStatus Status { get; private set; }
    public bool IsPathPending => Status == PathStatus.Pending;

    /// <summary>Where it was last sent; its own position when it has no path.</summary>
    public Vector3 Destination => Status == PathStatus.None ? Transform.Position : _destination;

    public bool IsOnNavMesh => IsActiveAndEnabled && FindFooting();

    /// <summary>The length of the path that is left; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            var (length, from) = (0f, _foot);
            for (var i = _next; i < _corners.Count; from = _corners[i++])
                length += Vector2.Distance(from.XZ, _corners[i].XZ);
            return length;
        }
    }

    /// <summary>Asks for a path, which is pending until agents next move. Fails when the agent is off the mesh.</summary>
    public bool SetDestination(Vector3 destination)
    {
        if (!IsOnNavMesh || !float.IsFinite(destination.LengthSquared()))
            return false;
        (_destination, Status) = (destination, PathStatus.Pending);
        return true;
    }

    /// <summary>Forgets the path and lifts a stop. The agent keeps its momentum.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        (Status, IsStopped) = (PathStatus.None, false);
    }

    /// <summary>Moves it to the mesh at a point, without a path. Fails, and stays, when no mesh is near.</summary>
    public bool Warp(Vector3 point)
    {
        if (!NavMesh.Sample(point, NavMesh.SnapDistance, out var foot))
            return false;
        ResetPath();
        Velocity = Vector3.Zero;
        Stand(foot);
        return true;
    }

    internal void Advance(float delta, int tileLimit)
    {
        if (!FindFooting())
            return;
        if (IsPathPending)
            Plan(tileLimit);
        if (IsStopped || delta <= 0)
            return;

        PassCorners();
        var remaining = RemainingDistance;
        Velocity = Vectors.MoveTowards(Velocity, WantedVelocity(remaining), Acceleration * delta);
        if (Velocity == Vector3.Zero)
            return;

        var arrives = _next == _corners.Count - 1 && remaining <= MathF.Max(Velocity.Length() * delta, 0.01f);
        Walk(arrives ? _corners[_next].XZ : _foot.XZ + Velocity.XZ * delta, delta);
        if (UpdateRotation && Velocity.LengthSquared() > 0.01f)
            Transform.Rotation = Rotations.TurnTowards(
                Transform.Rotation,
                Rotations.Look(Velocity),
                AngularSpeed * delta
            );
        if (arrives)
            _next++;
        if (arrives && AutoBraking)
            Velocity = Vector3.Zero;
    }

    protected override void Enabled()
    {
        _tiles = Runtime.Get<NavTiles>();
        _placedAt = new(float.NaN);
        FindFooting();
        Runtime.Get<NavAgents>().Agents.Add(this);
    }

    protected override void Disabled()
    {
        ResetPath();
        Velocity = Vector3.Zero;
        Runtime.Get<NavAgents>().Agents.Remove(this);
    }

    // Something else may have moved the object since the agent last did.
    private bool FindFooting()
    {
        var position = Transform.Position;
        if (position == _placedAt)
            return _isOnMesh;
        _placedAt = position;
        _isOnMesh = _tiles.TryNearest(position, NavMesh.SnapDistance, out var foot);
        if (_isOnMesh)
            Stand(foot);
        if (Status != PathStatus.None && _next < _corners.Count)
            Status = PathStatus.Pending;
        return _isOnMesh;
    }

    private void Stand(Vector3 foot)
    {
        Transform.Position = _foot = foot;
        (_placedAt, _isOnMesh) = (Transform.Position, true);
    }

    private void Plan(int tileLimit)
    {
        // The floor may have been built on or taken away since the agent came to stand here.
        _tiles.TryNearest(_foot, NavMesh.SnapDistance, out _foot);
        _tiles.TryNearest(_destination, NavMesh.SnapDistance, out var goal);
        Status = Runtime.Get<PathFinder>().Find(_foot, goal, _corners, tileLimit);
        if (!IsPathPending)
            (_next, _stuckFor) = (1, 0);
    }

    private void PassCorners()
    {
        while (_next < _corners.Count - 1)
        {
            var gap = Vector2.Distance(_foot.XZ, _corners[_next].XZ);
            if (gap > CornerReach && (gap > LookRoundCornerWithin || !_tiles.IsClear(_foot, _corners[_next + 1])))
                return;
            _next++;
        }
    }

    private Vector3 WantedVelocity(float remaining)
    {
        if (_next >= _corners.Count || remaining <= StoppingDistance)
            return Vector3.Zero;
        // Braking with half of what it has leaves the rest for steering.
        var speed = AutoBraking
            ? MathF.Min(Speed, MathF.Sqrt(Acceleration * (remaining - StoppingDistance / 2)))
            : Speed;
        return (_corners[_next] - _foot).Flat().Normalized() * speed;
    }

    private void Walk(Vector2 to, float delta)
    {
        var (from, way) = (_foot, to - _foot.XZ);
        if (_tiles.TryWalk(from, to, out _foot))
            _stuckFor = 0;
        else
        {
            // Slide along the edge, briskly even when meeting it head on, and look for another way if that goes on.
            var slide = Vector2.CopySign(Vector2.Max(Vector2.Abs(way), new(way.Length() / 2)), way);
            _tiles.TryWalk(from, from.XZ + slide with { Y = 0 }, out _foot);
            _tiles.TryWalk(_foot, _foot.XZ + slide with { X = 0 }, out _foot);
            if ((_stuckFor += delta) > StuckSeconds && _next < _corners.Count)
                Status = PathStatus.Pending;
        }
        Transform.Position = _foot with { Y = Maths.Lerp(_placedAt.Y, _foot.Y, ClimbRate * delta) };
        _placedAt = Transform.Position;
    }
}

/// <summary>Moves the agents, and spreads the making of new tiles for long paths over several frames.</summary>
internal sealed class NavAgents : FrameSystem
{
    private const int TilesPerFrame = 24;

    public List<NavAgent> Agents { get; } = [];

    public override FramePhase Phase => FramePhase.Navigation;

    public override void Step()
    {
        var tileLimit = Runtime.Get<NavTiles>().TilesMade + TilesPerFrame;
        var delta = Time.Delta;
        foreach (var agent in Agents)
            agent.Advance(delta, tileLimit);
    }
}
