namespace FrameWork;

/// <summary>
/// Where the upgrade window's camera stands, looking as a pose says, so that the whole weapon fills the part of the
/// picture that the window leaves free: under the header, clear of the stats and above the part buttons, and out of
/// the heading's words.
/// </summary>
internal static class UpgradeFraming
{
    /// <param name="view">The camera as its pose turns it; only its turn, field of view and shape are kept.</param>
    /// <param name="points">The weapon's points in the world.</param>
    /// <param name="frame">The free part of the picture, from (0, 0) at its bottom left to (1, 1) at its top right.</param>
    /// <param name="words">A part of the picture, in the same measure, that the weapon keeps out of.</param>
    /// <returns>The camera's place in the world; the pose's own when there is nothing to frame.</returns>
    public static Vector3 Place(in CameraView view, List<Vector3> points, Rect frame, Rect words)
    {
        if (points.Count == 0 || frame.IsEmpty)
            return view.Position;
        var best = Filling(view, points, frame);
        if (!frame.Overlaps(words) || !Covers(view, points, best, words))
            return best;
        // The words stand in a corner: the weapon goes under them or beside them, whichever shows it larger.
        var under = Filling(view, points, Rect.Between(frame.Min, new(frame.Right, Math.Min(frame.Top, words.Y))));
        var beside = Filling(view, points, Rect.Between(new(Math.Max(frame.X, words.Right), frame.Y), frame.Max));
        return Depth(view, under) >= Depth(view, beside) ? under : beside;
    }

    private static float Depth(in CameraView view, Vector3 place) => Vector3.Dot(place, view.Forward);

    // On each axis the frame's two edges, seen from the camera, are two planes through it; the camera is drawn in
    // until one point touches each, and the nearer axis's depth holds both. The camera then stands midway across the
    // room left on the other axis, so the weapon sits in the frame's middle.
    private static Vector3 Filling(in CameraView view, List<Vector3> points, Rect frame)
    {
        var low = (frame.Min * 2 - Vector2.One) * view.Slope;
        var high = (frame.Max * 2 - Vector2.One) * view.Slope;
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var nearest = float.MaxValue;
        foreach (var point in points)
        {
            var across = new Vector2(Vector3.Dot(point, view.Right), Vector3.Dot(point, view.Up));
            var ahead = Vector3.Dot(point, view.Forward);
            least = Vector2.Min(least, across - low * ahead);
            most = Vector2.Max(most, across - high * ahead);
            nearest = Math.Min(nearest, ahead);
        }
        var depths = (least - most) / (high - low);
        var depth = Math.Min(Math.Min(depths.X, depths.Y), nearest - view.Near);
        var middle = (least + low * depth + most + high * depth) / 2;
        return view.Right * middle.X + view.Up * middle.Y + view.Forward * depth;
    }

    private static bool Covers(in CameraView view, List<Vector3> points, Vector3 place, Rect words)
    {
        foreach (var point in points)
        {
            var offset = point - place;
            var ahead = Vector3.Dot(offset, view.Forward);
            var across = new Vector2(Vector3.Dot(offset, view.Right), Vector3.Dot(offset, view.Up));
            if (ahead > 0 && words.Contains((across / (view.Slope * ahead) + Vector2.One) / 2))
                return true;
        }
        return false;
    }
}
