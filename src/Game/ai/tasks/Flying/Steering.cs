namespace FrameWork;

/// <summary>Turning and path-following for whatever moves without the navigation mesh.</summary>
public static class Steering
{
    public const float DefaultTurnPerFrame = 10;

    private const float Tolerance = 0.1f;

    /// <summary>Turns by the frame. A limit of 0 would never arrive, so the default stands in for it.</summary>
    public static IEnumerator Turn(Transform body, Quaternion goal, float degreesPerFrame = DefaultTurnPerFrame)
    {
        var limit = degreesPerFrame > 0 ? degreesPerFrame : DefaultTurnPerFrame;
        while (Rotations.Angle(body.Rotation, goal) > Tolerance)
        {
            yield return null;
            body.Rotation = Rotations.TurnTowards(body.Rotation, goal, limit);
        }
    }

    /// <summary>Turns on the spot to face a point, unless that lies right above or below.</summary>
    public static IEnumerator TurnLevel(Transform body, Vector3 point, float degreesPerFrame = DefaultTurnPerFrame)
    {
        var heading = (point - body.Position).Flat();
        return Turn(body, heading.Length() > Tolerance ? Rotations.Look(heading) : body.Rotation, degreesPerFrame);
    }

    public static Vector3[] Positions(IEnumerable<AIPointInfo>? points) =>
        [.. (points ?? []).Select(point => point.pos)];

    /// <summary>The length of the straight lines from a place through every point.</summary>
    public static float GetDistance(Vector3 from, IEnumerable<Vector3> path)
    {
        var length = 0f;
        foreach (var point in path)
            (length, from) = (length + Vector3.Distance(from, point), point);
        return length;
    }

    /// <summary>A smooth flight through the points, looking along it.</summary>
    public static PathTween Follow(Transform body, Vector3[] path, float speed) =>
        Curve(body, path, GetDistance(body.Position, path) / speed);

    /// <summary>Round and round the points; null when there are too few for a loop.</summary>
    public static PathTween? Circle(Transform body, Vector3[] loop, float speed) =>
        loop.Length < 2
            ? null
            : Curve(body, loop, GetDistance(loop[^1], loop) / speed).Closed().WithLoops(Tween.Forever);

    public static ValueTween<Vector3> Straight(Transform body, Vector3 point, float speed) =>
        body.TweenMove(point, Vector3.Distance(body.Position, point) / speed);

    public static void Hold(Tween? tween, bool isHeld)
    {
        if (isHeld)
            tween?.Pause();
        else
            tween?.Play();
    }

    private static PathTween Curve(Transform body, Vector3[] path, float seconds) =>
        body.TweenPath(path, seconds, PathShape.CatmullRom).FacingAhead().WithEase(Ease.Linear);
}
