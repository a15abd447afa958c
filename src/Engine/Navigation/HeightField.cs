/*
 * Turns the colliders round one tile into solid stretches of height for each column, then reads
 * off where a walker can stand. NavTiles calls Begin, adds the shapes it finds within Reach, and
 * hands the field to NavTile, which calls FindFloors cell by cell. Shapes, faces and walls end in
 * Insert, which keeps a column as a linked list of indices into one shared array. The next Begin
 * reuses that array, so a tile's floors must be read first.
 */
using Windage.Engine.Physics;
using static Windage.Engine.Navigation.NavGrid;

namespace Windage.Engine.Navigation;

/// <summary>
/// The scratch space in which a tile is made: for each column of the tile and of a border one cell wide, the
/// stretches of height that are solid, lowest first.
/// </summary>
internal sealed class HeightField
{
    private const int Side = TileCells + 2;
    private const int End = -1;

    // Anything thinner than a cell's diagonal could slip between the cell centres, so it is thickened to this half width.
    private const float LeastHalfWidth = CellSize * 0.72f;

    // Tops this close together are one surface, which is walkable if either is.
    private const float SameSurface = 0.02f;

    private struct Stretch
    {
        public float Bottom,
            Top;
        public bool IsWalkable;
        public int Above;
    }

    private readonly int[] _lowest = new int[Side * Side];
    private Stretch[] _stretches = new Stretch[Side * Side * 4];
    private int _count,
        _originX,
        _originZ;

    /// <summary>The space whose shapes bear on the tile.</summary>
    public Bounds Reach =>
        new(
            new((_originX - 1) * CellSize, -2000, (_originZ - 1) * CellSize),
            new((_originX + Side + 1) * CellSize, 2000, (_originZ + Side + 1) * CellSize)
        );

    public void Begin(int tileX, int tileZ)
    {
        (_originX, _originZ, _count) = (tileX * TileCells - 1, tileZ * TileCells - 1, 0);
        // End must be written because 0 is a valid index. Old stretches need no clearing, since no
        // list leads to them any more.
        Array.Fill(_lowest, End);
    }

    /// <summary>Adds a shape as the box round it.</summary>
    public void Add(in Convex shape, bool isWalkable)
    {
        var inverse = Quaternion.Conjugate(shape.Rotation);
        // World down along the box's own axes shows which of them lie level. An upright box gives
        // (0, -1, 0), so X and Z are widened to at least 0.18 and the height is left alone.
        var down = Vector3.Transform(-Vector3.UnitY, inverse);
        var half = shape.Half + new Vector3(shape.Radius);
        half = new(Thicken(half.X, down.X), Thicken(half.Y, down.Y), Thicken(half.Z, down.Z));

        var (x0, z0, x1, z1) = ColumnsUnder(new Convex(shape.Position, shape.Rotation, half).Bounds);
        var corner = Vector3.Transform(
            new Vector3(CenterOf(_originX), shape.Position.Y, CenterOf(_originZ)) - shape.Position,
            inverse
        );
        var east = Vector3.Transform(Vector3.UnitX * CellSize, inverse);
        var north = Vector3.Transform(Vector3.UnitZ * CellSize, inverse);
        // Distances run downwards from this height, so the ray enters at the top and leaves at the
        // bottom.
        var height = shape.Position.Y;
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
            if (RayTests.Box(corner + east * x + north * z, down, half, out var enter, out var leave, out var normal))
                Insert(
                    z * Side + x,
                    height - leave,
                    height - enter,
                    isWalkable && -Vector3.Dot(normal, down) >= FlatEnough
                );
    }

    public void Add(in Triangle face, bool isWalkable)
    {
        var bounds = face.Bounds;
        var isFlat = MathF.Abs(face.Normal.Y) >= FlatEnough;
        var (x0, z0, x1, z1) = ColumnsUnder(bounds.Expanded(LeastHalfWidth));
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var foot = new Vector3(CenterOf(_originX + x), 0, CenterOf(_originZ + z));
            if (face.Crosses(foot, Vector3.UnitY, out var height))
                Insert(z * Side + x, height, height, isWalkable && isFlat);
            if (!isFlat)
                AddWall(z * Side + x, foot.XZ, face);
        }
    }

    /// <summary>Appends the heights at which a walker fits in a cell of the tile, a whole cell away from walls and drops.</summary>
    public void FindFloors(int x, int z, List<float> heights)
    {
        // The border shifts cells by one: cell (0, 0) is column 35, and its eight neighbours are
        // within the array.
        var column = (z + 1) * Side + x + 1;
        for (var at = _lowest[column]; at != End; at = _stretches[at].Above)
        {
            if (!IsFloor(at))
                continue;
            var height = _stretches[at].Top;
            if (
                HasFloor(column - 1, height)
                && HasFloor(column + 1, height)
                && HasRow(column - Side, height)
                && HasRow(column + Side, height)
            )
                heights.Add(height);
        }
    }

    private static float Thicken(float half, float steepness) =>
        MathF.Abs(steepness) < FlatEnough ? MathF.Max(half, LeastHalfWidth) : half;

    // A steep face covers next to no cell centres, so it blocks the columns along its edges.
    private void AddWall(int column, Vector2 foot, in Triangle face)
    {
        float bottom = float.MaxValue,
            top = float.MinValue;
        Include(face.A, face.B);
        Include(face.B, face.C);
        Include(face.C, face.A);
        // The bounds stay crossed when no edge is near. The wall ends 0.04 below its top, beyond
        // SameSurface, so it does not merge with a floor it holds up: a wall to 1.00 stops at
        // 0.96, and the floor at 1.00 stays walkable.
        if (bottom <= top)
            Insert(column, bottom, top - SameSurface * 2, isWalkable: false);

        void Include(Vector3 from, Vector3 to)
        {
            var edge = (to - from).XZ;
            var length = edge.LengthSquared();
            // A vertical edge has no level length to divide by; its ends also belong to the other
            // two edges.
            if (length < 1e-8f)
                return;
            var nearest = Vector3.Lerp(from, to, Math.Clamp(Vector2.Dot(foot - from.XZ, edge) / length, 0, 1));
            if (Vector2.Distance(nearest.XZ, foot) <= LeastHalfWidth)
                (bottom, top) = (MathF.Min(bottom, nearest.Y), MathF.Max(top, nearest.Y));
        }
    }

    private bool HasRow(int middle, float height) =>
        HasFloor(middle - 1, height) && HasFloor(middle, height) && HasFloor(middle + 1, height);

    /// <summary>
    /// Stairs and slopes pass, as the neighbour's floor may be up to StepHeight higher or lower; a
    /// greater drop fails.
    /// </summary>
    private bool HasFloor(int column, float height)
    {
        for (var at = _lowest[column]; at != End; at = _stretches[at].Above)
            if (MathF.Abs(_stretches[at].Top - height) <= StepHeight && IsFloor(at))
                return true;
        return false;
    }

    /// <summary>
    /// Headroom is measured to the next stretch, walkable or not: a floor at 0 fails under a slab
    /// at 1.5 and passes under one at 2. The topmost has no limit.
    /// </summary>
    private bool IsFloor(int at)
    {
        ref var stretch = ref _stretches[at];
        return stretch.IsWalkable
            && (stretch.Above == End || _stretches[stretch.Above].Bottom - stretch.Top >= Headroom);
    }

    /// <summary>
    /// Clamped to the grid. A box wholly outside gives a first column past the last, so the
    /// callers' loops do not run.
    /// </summary>
    private (int X0, int Z0, int X1, int Z1) ColumnsUnder(in Bounds box) =>
        (
            Math.Max(0, CellOf(box.Min.X) - _originX),
            Math.Max(0, CellOf(box.Min.Z) - _originZ),
            Math.Min(Side - 1, CellOf(box.Max.X) - _originX),
            Math.Min(Side - 1, CellOf(box.Max.Z) - _originZ)
        );

    private void Insert(int column, float bottom, float top, bool isWalkable)
    {
        // Must come before the refs below are taken, since they would otherwise still point into
        // the old array after a resize.
        if (_count == _stretches.Length)
            Array.Resize(ref _stretches, _count * 2);

        // Refers to the slot that holds the index, either the column's entry or a lower stretch's
        // Above, so the lowest stretch needs no special case.
        ref var link = ref _lowest[column];
        while (link != End && _stretches[link].Bottom <= top + SameSurface)
        {
            ref var other = ref _stretches[link];
            if (other.Top < bottom - SameSurface)
            {
                link = ref other.Above;
                continue;
            }
            // The higher top decides: blocking 0.5 to 2 over walkable 0 to 1 becomes 0 to 2,
            // blocked.
            isWalkable =
                MathF.Abs(other.Top - top) <= SameSurface ? isWalkable || other.IsWalkable
                : other.Top > top ? other.IsWalkable
                : isWalkable;
            (bottom, top) = (MathF.Min(bottom, other.Bottom), MathF.Max(top, other.Top));
            // Unlinks the merged stretch, whose slot lies idle until Begin. The grown one may now
            // reach the next, so the loop goes on.
            link = other.Above;
        }
        _stretches[_count] = new()
        {
            Bottom = bottom,
            Top = top,
            IsWalkable = isWalkable,
            Above = link,
        };
        link = _count++;
    }
}
