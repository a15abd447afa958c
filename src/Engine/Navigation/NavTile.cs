using static Windage.Engine.Navigation.NavGrid;

namespace Windage.Engine.Navigation;

/// <summary>One level of one cell that a walker can stand on.</summary>
internal record struct Floor(float Height, NavPatch? Patch);

/// <summary>
/// A square of the navigation mesh: the floors of each cell, joined into rectangular patches. A place's walkers make
/// hundreds of tiles, each of a thousand cells or so, for as long as the place is played: a floor keeps its height and
/// the number of its patch among the tile's (patches never leave their tile), and a cell where its floors begin, six
/// bytes a floor and two a cell where a floor that held its patch and a cell that counted in whole numbers took twenty.
/// </summary>
internal sealed class NavTile
{
    private const int Mask = TileCells - 1;

    // A tile of more floors than this keeps this many: over sixty a cell, which no place has.
    private const int MostFloors = ushort.MaxValue;
    private const ushort NoPatch = ushort.MaxValue;

    private readonly ushort[] _firstFloor = new ushort[TileCells * TileCells + 1];
    private readonly float[] _heights;
    private readonly ushort[] _patchOf;
    private readonly NavPatch[] _patches;

    public NavTile(int tileX, int tileZ, HeightField field)
    {
        var heights = new List<float>(TileCells * TileCells);
        for (var cell = 0; cell < TileCells * TileCells; cell++)
        {
            if (heights.Count < MostFloors)
                field.FindFloors(cell & Mask, cell >> TileShift, heights);
            if (heights.Count > MostFloors)
                heights.RemoveRange(MostFloors, heights.Count - MostFloors);
            _firstFloor[cell + 1] = (ushort)heights.Count;
        }
        _heights = [.. heights];
        _patchOf = new ushort[_heights.Length];
        _patchOf.AsSpan().Fill(NoPatch);

        List<NavPatch> patches = [];
        for (var cell = 0; cell < TileCells * TileCells; cell++)
        for (int floor = _firstFloor[cell]; floor < _firstFloor[cell + 1]; floor++)
            if (_patchOf[floor] == NoPatch)
            {
                patches.Add(new NavPatch(tileX * TileCells + (cell & Mask), tileZ * TileCells + (cell >> TileShift)));
                GrowPatch(patches[^1], (ushort)(patches.Count - 1), floor);
            }
        _patches = [.. patches];
    }

    /// <summary>The bytes that the tile's floors and cells take, beside its patches.</summary>
    public int FloorBytes => _firstFloor.Length * sizeof(ushort) + _heights.Length * (sizeof(float) + sizeof(ushort));

    /// <summary>The floors of a cell, which is given in world cells.</summary>
    public CellFloors FloorsAt(int x, int z)
    {
        var cell = (z & Mask) * TileCells + (x & Mask);
        return new(this, _firstFloor[cell], _firstFloor[cell + 1]);
    }

    /// <summary>The floors of one cell, lowest first as they were found.</summary>
    public readonly ref struct CellFloors(NavTile tile, int first, int end)
    {
        public Enumerator GetEnumerator() => new(tile, first - 1, end);

        public ref struct Enumerator(NavTile tile, int at, int end)
        {
            private int _at = at;

            public readonly Floor Current => new(tile._heights[_at], tile._patches[tile._patchOf[_at]]);

            public bool MoveNext() => ++_at < end;
        }
    }

    // Takes the longest free run eastwards, then as many whole rows northwards as are free.
    private void GrowPatch(NavPatch patch, ushort number, int seed)
    {
        int x = patch.X & Mask,
            z = patch.Z & Mask;
        Span<int> row = stackalloc int[TileCells];
        for (var next = seed; next >= 0; next = FreeFloor(x + patch.Width, z, next))
            row[patch.Width++] = next;
        row = row[..patch.Width];
        do
        {
            foreach (var floor in row)
                _patchOf[floor] = number;
            patch.Depth++;
        } while (TryNextRow(row, x, z + patch.Depth));
    }

    private bool TryNextRow(Span<int> row, int x, int z)
    {
        for (var i = 0; i < row.Length; i++)
            if ((row[i] = FreeFloor(x + i, z, row[i])) < 0)
                return false;
        return true;
    }

    private int FreeFloor(int x, int z, int beside)
    {
        if (x > Mask || z > Mask)
            return -1;
        var cell = z * TileCells + x;
        for (int floor = _firstFloor[cell]; floor < _firstFloor[cell + 1]; floor++)
            if (_patchOf[floor] == NoPatch && MathF.Abs(_heights[floor] - _heights[beside]) <= StepHeight)
                return floor;
        return -1;
    }
}
