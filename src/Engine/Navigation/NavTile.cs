using static Windage.Engine.Navigation.NavGrid;

namespace Windage.Engine.Navigation;

/// <summary>One level of one cell that a walker can stand on.</summary>
internal record struct Floor(float Height, NavPatch? Patch);

/// <summary>A square of the navigation mesh: the floors of each cell, joined into rectangular patches.</summary>
internal sealed class NavTile
{
    private const int Mask = TileCells - 1;

    private readonly int[] _firstFloor = new int[TileCells * TileCells + 1];
    private readonly Floor[] _floors;

    public NavTile(int tileX, int tileZ, HeightField field)
    {
        var heights = new List<float>(TileCells * TileCells);
        for (var cell = 0; cell < TileCells * TileCells; cell++)
        {
            field.FindFloors(cell & Mask, cell >> TileShift, heights);
            _firstFloor[cell + 1] = heights.Count;
        }
        _floors = new Floor[heights.Count];
        for (var i = 0; i < _floors.Length; i++)
            _floors[i].Height = heights[i];

        for (var cell = 0; cell < TileCells * TileCells; cell++)
        for (var floor = _firstFloor[cell]; floor < _firstFloor[cell + 1]; floor++)
            if (_floors[floor].Patch is null)
                GrowPatch(
                    new NavPatch(tileX * TileCells + (cell & Mask), tileZ * TileCells + (cell >> TileShift)),
                    floor
                );
    }

    /// <summary>The floors of a cell, which is given in world cells.</summary>
    public ReadOnlySpan<Floor> FloorsAt(int x, int z)
    {
        var cell = (z & Mask) * TileCells + (x & Mask);
        return _floors.AsSpan(_firstFloor[cell], _firstFloor[cell + 1] - _firstFloor[cell]);
    }

    // Takes the longest free run eastwards, then as many whole rows northwards as are free.
    private void GrowPatch(NavPatch patch, int seed)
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
                _floors[floor].Patch = patch;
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
        for (var floor = _firstFloor[cell]; floor < _firstFloor[cell + 1]; floor++)
            if (_floors[floor].Patch is null && MathF.Abs(_floors[floor].Height - _floors[beside].Height) <= StepHeight)
                return floor;
        return -1;
    }
}
