namespace Windage.RaylibHost.Rendering;

/// <summary>
/// Where the static world lies on the ground map, as a few rectangles of texels that hold each thing and the margin
/// round it, so that the map's passes run there and not over the open water or the empty street between two things.
/// </summary>
internal sealed class GroundFootprint
{
    // Each pass reads a few texels round it, and the first one's reach of some four texels, with the two blurs' two
    // each and the filtering's one, is what the margin holds.
    public const int Margin = 12;

    // Things mark the tiles that they touch, which are joined into runs along a row, and runs into rectangles.
    private const int Tile = 16;

    private readonly int _size;
    private readonly int _tiles;
    private readonly bool[] _marked;

    /// <param name="size">Texels across the map, a whole number of tiles.</param>
    public GroundFootprint(int size)
    {
        if (size % Tile != 0)
            throw new ArgumentException($"The map must be a whole number of {Tile}-texel tiles across.", nameof(size));
        (_size, _tiles) = (size, size / Tile);
        _marked = new bool[_tiles * _tiles];
    }

    public bool IsEmpty => Array.IndexOf(_marked, true) < 0;

    public void Clear() => Array.Clear(_marked);

    /// <summary>Adds a thing's reach on the map, in shares of the map across, with the margin round it.</summary>
    public void Add(Bounds reach)
    {
        var (x, y, width, height) = TexelsOf(reach);
        if (width <= 0 || height <= 0)
            return;
        for (var row = y / Tile; row <= (y + height - 1) / Tile; row++)
        for (var column = x / Tile; column <= (x + width - 1) / Tile; column++)
            _marked[row * _tiles + column] = true;
    }

    /// <summary>Rectangles of texels that do not overlap and together hold every texel that a thing's reach holds.</summary>
    public List<(int X, int Y, int Width, int Height)> Areas()
    {
        List<(int X, int Y, int Width, int Height)> areas = [];
        // The runs of the rows above that the current row goes on, by their first and last tile, and the row they began on.
        Dictionary<(int First, int End), int> open = [];
        List<(int First, int End)> runs = [],
            ended = [];
        for (var row = 0; row <= _tiles; row++)
        {
            runs.Clear();
            for (var column = 0; row < _tiles && column < _tiles; column++)
            {
                if (!_marked[row * _tiles + column])
                    continue;
                var first = column;
                while (column < _tiles && _marked[row * _tiles + column])
                    column++;
                runs.Add((first, column));
            }
            ended.Clear();
            foreach (var (run, began) in open)
                if (!runs.Contains(run))
                {
                    areas.Add((run.First * Tile, began * Tile, (run.End - run.First) * Tile, (row - began) * Tile));
                    ended.Add(run);
                }
            foreach (var run in ended)
                open.Remove(run);
            foreach (var run in runs)
                open.TryAdd(run, row);
        }
        return areas;
    }

    private (int X, int Y, int Width, int Height) TexelsOf(Bounds reach)
    {
        var min = Vector2.Clamp(
            new Vector2(reach.Min.X, reach.Min.Y) * _size - new Vector2(Margin),
            Vector2.Zero,
            new Vector2(_size)
        );
        var max = Vector2.Clamp(
            new Vector2(reach.Max.X, reach.Max.Y) * _size + new Vector2(Margin),
            Vector2.Zero,
            new Vector2(_size)
        );
        var (x, y) = ((int)min.X, (int)min.Y);
        return (x, y, (int)MathF.Ceiling(max.X) - x, (int)MathF.Ceiling(max.Y) - y);
    }
}
