using static Windage.Engine.Navigation.NavGrid;

namespace Windage.Engine.Navigation;

/// <summary>Searches the patches for a corridor with A*, then pulls a string through it.</summary>
internal sealed class PathFinder
{
    // A goal that cannot be reached must not make the search spread over the whole scene.
    private const float LongestDetour = 90;

    private readonly NavTiles _tiles = Runtime.Get<NavTiles>();
    private readonly PriorityQueue<NavPatch, float> _open = new(256);
    private readonly List<Portal> _corridor = new(64);
    private int _search;

    /// <summary>
    /// Fills <paramref name="corners"/> with a path between two points of the mesh, start included. Gives up as
    /// pending once the number of tiles made passes <paramref name="tileLimit"/>.
    /// </summary>
    public PathStatus Find(Vector3 start, Vector3 goal, List<Vector3> corners, int tileLimit = int.MaxValue)
    {
        if (!_tiles.TryFloor(start, out var first))
        {
            corners.Clear();
            return PathStatus.None;
        }
        if (_tiles.IsClear(start, goal))
        {
            corners.Clear();
            corners.Add(start);
            corners.Add(goal);
            return PathStatus.Complete;
        }

        _tiles.TryFloor(goal, out var target);
        if (Search(first.Patch!, start, target.Patch, goal, tileLimit) is not { } last)
            return PathStatus.Pending;

        var end = last == target.Patch ? goal : NearestIn(last, goal);
        _corridor.Clear();
        _corridor.Add(new(last, end, end));
        for (var patch = last; patch.Visit.From is { } from; patch = from)
            _corridor.Add(patch.Visit.Through);
        _corridor.Reverse();
        corners.Clear();
        PullString(start, corners);
        CutCorners(corners);
        return last == target.Patch ? PathStatus.Complete : PathStatus.Partial;
    }

    private NavPatch? Search(NavPatch first, Vector3 start, NavPatch? target, Vector3 goal, int tileLimit)
    {
        var longest = Vector3.Distance(start, goal) + LongestDetour;
        var (nearest, nearestGap) = (first, float.MaxValue);
        first.Visit = new(++_search, null, default, start, 0, false);
        _open.Clear();
        _open.Enqueue(first, 0);
        while (_open.TryDequeue(out var patch, out var estimate) && estimate <= longest)
        {
            if (patch == target)
                return patch;
            if (patch.Visit.IsClosed)
                continue;
            if (_tiles.TilesMade > tileLimit)
                return null;
            patch.Visit.IsClosed = true;
            var gap = Vector3.Distance(NearestIn(patch, goal), goal);
            if (gap < nearestGap)
                (nearest, nearestGap) = (patch, gap);
            foreach (var portal in _tiles.PortalsOf(patch))
                Offer(patch, portal, goal);
        }
        return nearest;
    }

    private void Offer(NavPatch from, in Portal portal, Vector3 goal)
    {
        var entry = BestCrossing(portal, from.Visit.Entry, goal);
        var cost = from.Visit.Cost + Vector3.Distance(from.Visit.Entry, entry);
        ref var visit = ref portal.To.Visit;
        var estimate = cost + Vector3.Distance(entry, goal);
        if (visit.Search == _search && (visit.IsClosed || visit.Cost + Vector3.Distance(visit.Entry, goal) <= estimate))
            return;
        visit = new(_search, from, portal, entry, cost, false);
        _open.Enqueue(portal.To, estimate);
    }

    // The point of a portal that makes the way from one point to the other shortest.
    private static Vector3 BestCrossing(in Portal portal, Vector3 from, Vector3 goal)
    {
        var span = (portal.Right - portal.Left).XZ;
        Vector2 a = (from - portal.Left).XZ,
            b = (goal - portal.Left).XZ;
        float awayA = MathF.Abs(Cross(span, a)),
            awayB = MathF.Abs(Cross(span, b));
        var crossing = Vector2.Lerp(a, b, awayA / MathF.Max(awayA + awayB, 1e-6f));
        return Vector3.Lerp(
            portal.Left,
            portal.Right,
            Math.Clamp(Vector2.Dot(crossing, span) / span.LengthSquared(), 0, 1)
        );
    }

    private static Vector3 NearestIn(NavPatch patch, Vector3 goal) =>
        new(
            Math.Clamp(goal.X, CenterOf(patch.X), CenterOf(patch.X + patch.Width - 1)),
            patch.Visit.Entry.Y,
            Math.Clamp(goal.Z, CenterOf(patch.Z), CenterOf(patch.Z + patch.Depth - 1))
        );

    // The funnel: two sides narrow from the latest corner, and where one crosses the other that one is the next corner.
    private void PullString(Vector3 apex, List<Vector3> corners)
    {
        corners.Add(apex);
        Vector3 left = apex,
            right = apex;
        int leftAt = 0,
            rightAt = 0;
        for (var i = 0; i < _corridor.Count; i++)
        {
            var portal = _corridor[i];
            if (Turn(apex, right, portal.Right) >= 0)
            {
                if (right != apex && Turn(apex, left, portal.Right) > 0)
                {
                    i = Restart(left, leftAt);
                    continue;
                }
                (right, rightAt) = (portal.Right, i);
            }
            if (Turn(apex, left, portal.Left) <= 0)
            {
                if (left != apex && Turn(apex, right, portal.Left) < 0)
                {
                    i = Restart(right, rightAt);
                    continue;
                }
                (left, leftAt) = (portal.Left, i);
            }
        }
        if (corners.Count == 1 || corners[^1] != _corridor[^1].Left)
            corners.Add(_corridor[^1].Left);

        int Restart(Vector3 corner, int at)
        {
            corners.Add(corner);
            apex = left = right = corner;
            return leftAt = rightAt = at;
        }
    }

    /// <summary>Positive when <paramref name="b"/> is to the left of <paramref name="a"/>.</summary>
    private static float Turn(Vector3 apex, Vector3 a, Vector3 b) => Cross((a - apex).XZ, (b - apex).XZ);

    // The corridor also bends the string round the corners of patches that stand in the open.
    private void CutCorners(List<Vector3> corners)
    {
        for (var i = 1; i < corners.Count - 1; i++)
        {
            if (!_tiles.IsClear(corners[i - 1], corners[i + 1]))
                continue;
            corners.RemoveAt(i);
            i = Math.Max(0, i - 2);
        }
    }
}
