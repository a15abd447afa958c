using Windage.Engine.Physics;
using static Windage.Engine.Navigation.NavGrid;

namespace Windage.Engine.Navigation;

/// <summary>The walkable surface of the loaded scenes. A tile is made the first time anything asks about it.</summary>
internal sealed class NavTiles
{
    // Keeps points off the exact border of a cell, where rounding would decide which cell they are in.
    private const float Inset = 0.02f;
    private const float Touching = 0.0002f;

    private readonly ColliderIndex _colliders = Runtime.Get<ColliderIndex>();
    private readonly Dictionary<(int X, int Z), NavTile> _tiles = [];
    private readonly HeightField _field = new();
    private readonly List<Collider> _shapes = [];
    private readonly List<Portal> _portals = [];
    private (int X, int Z) _latestKey;
    private NavTile? _latest;

    public NavTiles() => _colliders.ComesOrGoes += ForgetIfShapedBy;

    /// <summary>How many tiles have ever been made.</summary>
    public int TilesMade { get; private set; }

    /// <summary>The tiles kept now, and the bytes that their floors and cells take.</summary>
    public (int Tiles, long FloorBytes) Kept => (_tiles.Count, _tiles.Values.Sum(tile => (long)tile.FloorBytes));

    /// <summary>The floor of a cell that is within a step of a height.</summary>
    public bool TryFloor(int x, int z, float height, out Floor found)
    {
        foreach (var floor in FloorsAt(x, z))
            if (MathF.Abs(floor.Height - height) <= StepHeight)
            {
                found = floor;
                return true;
            }
        found = default;
        return false;
    }

    public bool TryFloor(Vector3 point, out Floor found) =>
        TryFloor(CellOf(point.X), CellOf(point.Z), point.Y, out found);

    public bool TryNearest(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        nearest = point;
        if (!float.IsFinite(point.X + point.Y + point.Z))
            return false;
        int centerX = CellOf(point.X),
            centerZ = CellOf(point.Z);
        var best = maxDistance;
        var isFound = false;
        for (var ring = 0; (ring - 1) * CellSize <= best; ring++)
        for (var z = -ring; z <= ring; z++)
        for (var x = -ring; x <= ring; x += Math.Abs(z) == ring ? 1 : ring * 2)
            foreach (var floor in FloorsAt(centerX + x, centerZ + z))
            {
                var candidate =
                    ring == 0
                        ? point with
                        {
                            Y = floor.Height,
                        }
                        : new(Within(centerX + x, point.X), floor.Height, Within(centerZ + z, point.Z));
                var distance = Vector3.Distance(candidate, point);
                if (distance <= best)
                    (nearest, best, isFound) = (candidate, distance, true);
            }
        return isFound;
    }

    /// <summary>Walks straight from a point on the mesh, and gives how far it got with the floor's height there.</summary>
    public bool TryWalk(Vector3 from, Vector2 to, out Vector3 reached)
    {
        int x = CellOf(from.X),
            z = CellOf(from.Z),
            lastX = CellOf(to.X),
            lastZ = CellOf(to.Y);
        var way = to - from.XZ;
        int stepX = Math.Sign(way.X),
            stepZ = Math.Sign(way.Y);
        var height = from.Y;
        while (x != lastX || z != lastZ)
        {
            var eastward = x == lastX ? float.MaxValue : (CenterOf(x) + stepX * CellSize / 2 - from.X) / way.X;
            var northward = z == lastZ ? float.MaxValue : (CenterOf(z) + stepZ * CellSize / 2 - from.Z) / way.Y;
            var (nextX, nextZ) = eastward < northward ? (x + stepX, z) : (x, z + stepZ);
            if (!TryFloor(nextX, nextZ, height, out var floor))
            {
                var stop = from.XZ + way * MathF.Min(eastward, northward);
                reached = new(Within(x, stop.X, Touching), height, Within(z, stop.Y, Touching));
                return false;
            }
            (x, z, height) = (nextX, nextZ, floor.Height);
        }
        reached = new(to.X, height, to.Y);
        return true;
    }

    /// <summary>Whether a straight walk from one point of the mesh ends on the other, and not on a level above or below it.</summary>
    public bool IsClear(Vector3 from, Vector3 to) =>
        TryWalk(from, to.XZ, out var reached) && MathF.Abs(reached.Y - to.Y) <= StepHeight;

    public Portal[] PortalsOf(NavPatch patch)
    {
        if (patch.Portals is not null)
            return patch.Portals;
        _portals.Clear();
        int east = patch.X + patch.Width - 1,
            north = patch.Z + patch.Depth - 1;
        FindPortals(patch, patch.X, north, 0, 1, patch.Width);
        FindPortals(patch, east, north, 1, 0, patch.Depth);
        FindPortals(patch, east, patch.Z, 0, -1, patch.Width);
        FindPortals(patch, patch.X, patch.Z, -1, 0, patch.Depth);
        return patch.Portals = [.. _portals];
    }

    private static float Within(int cell, float coordinate, float inset = Inset) =>
        Math.Clamp(coordinate, cell * CellSize + inset, (cell + 1) * CellSize - inset);

    // Goes along one side of a patch from left to right, looking outwards.
    private void FindPortals(NavPatch patch, int x, int z, int outX, int outZ, int length)
    {
        var outwards = new Vector3(outX, 0, outZ) * (CellSize / 2);
        var rightwards = new Vector3(outZ, 0, -outX) * (CellSize / 2 - Inset);
        NavPatch? previous = null;
        for (var i = 0; i < length; i++, x += outZ, z -= outX)
        {
            if (!TryFloor(x + outX, z + outZ, HeightOf(patch, x, z), out var beyond))
            {
                previous = null;
                continue;
            }
            var middle = new Vector3(CenterOf(x), beyond.Height, CenterOf(z)) + outwards;
            if (beyond.Patch == previous)
                _portals[^1] = _portals[^1] with { Right = middle + rightwards };
            else
                _portals.Add(new(beyond.Patch!, middle - rightwards, middle + rightwards));
            previous = beyond.Patch;
        }
    }

    private float HeightOf(NavPatch patch, int x, int z)
    {
        foreach (var floor in FloorsAt(x, z))
            if (floor.Patch == patch)
                return floor.Height;
        throw new InvalidOperationException("The cell is not in the patch.");
    }

    private NavTile.CellFloors FloorsAt(int x, int z)
    {
        var key = (x >> TileShift, z >> TileShift);
        if (_latest is null || key != _latestKey)
        {
            if (!_tiles.TryGetValue(key, out _latest))
                _tiles[key] = _latest = MakeTile(key.Item1, key.Item2);
            _latestKey = key;
        }
        return _latest.FloorsAt(x, z);
    }

    private NavTile MakeTile(int tileX, int tileZ)
    {
        TilesMade++;
        _field.Begin(tileX, tileZ);
        _colliders.Find(new BoxProbe(_field.Reach), ColliderFilter.Solids, _shapes);
        foreach (var collider in _shapes)
        {
            var role = RoleOf(collider);
            if (role == NavRole.None)
                continue;
            if (collider is not MeshCollider mesh)
            {
                _field.Add(collider.Shape, role == NavRole.Walkable);
                continue;
            }
            foreach (var face in mesh.FacesNear(_field.Reach))
                _field.Add(face, role == NavRole.Walkable);
        }
        // Emptied once the tile is made: kept, it held the last place's ground and all its scene after the place had
        // gone, until the next place's first tile, so that a hunt's turn held the turn's terrain and the last one's.
        _shapes.Clear();
        return new NavTile(tileX, tileZ, _field);
    }

    private static NavRole RoleOf(Collider collider)
    {
        if (collider.IsTrigger)
            return NavRole.None;
        if (collider.Nav != NavRole.Auto)
            return collider.Nav;
        var role = collider.Owner.Layer switch
        {
            Layers.Ground or Layers.Building => NavRole.Walkable,
            Layers.SceneCollider or Layers.Water => NavRole.Blocking,
            _ => NavRole.None,
        };
        return
            role == NavRole.None || collider.Rigidbody is not null || collider.Owner.GetInParent<NavAgent>() is not null
            ? NavRole.None
            : role;
    }

    // Patches point at their neighbours across tiles, so one stale tile makes them all stale.
    private void ForgetIfShapedBy(Collider collider)
    {
        if (_tiles.Count == 0 || RoleOf(collider) == NavRole.None)
            return;
        _tiles.Clear();
        _latest = null;
    }
}
