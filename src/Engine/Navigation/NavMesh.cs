namespace Windage.Engine.Navigation;

/// <summary>Questions about where one can walk. The mesh follows from the scene's colliders; nothing is baked.</summary>
public static class NavMesh
{
    /// <summary>How far from the mesh a walker or a goal may be and still be taken to stand on it.</summary>
    public const float SnapDistance = 2.5f;

    /// <summary>Finds the nearest walkable point. The cost grows with the square of the distance searched.</summary>
    public static bool Sample(Vector3 point, float maxDistance, out Vector3 nearest) =>
        Runtime.Get<NavTiles>().TryNearest(point, maxDistance, out nearest);

    /// <summary>Fills <paramref name="corners"/> with the way between two points, start included.</summary>
    public static PathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!Sample(from, SnapDistance, out var start))
            return PathStatus.None;
        Sample(to, SnapDistance, out var goal);
        return Runtime.Get<PathFinder>().Find(start, goal, corners);
    }
}
