namespace Windage.Engine.Terrains;

/// <summary>
/// The shape and cover of a piece of open ground: heights on a square grid, how much of each layer covers each
/// point, the tufts of each kind of grass per cell, and the holes. Positions are in the terrain's own space, from
/// its corner at the origin to <see cref="Size"/>.
/// </summary>
public sealed class TerrainData
{
    private float[,] _heights;
    private float[,,] _alphamaps;
    private bool[,] _holes;
    private readonly List<int[,]> _details = [];

    /// <param name="resolution">Cells along each side: the grid has one more sample than that.</param>
    public TerrainData(int resolution, Vector3 size)
    {
        if (resolution < 1)
            throw new ArgumentOutOfRangeException(nameof(resolution), "A terrain has at least one cell a side.");
        (Resolution, Size) = (resolution, size);
        _heights = new float[resolution + 1, resolution + 1];
        _alphamaps = new float[resolution, resolution, 0];
        _holes = new bool[resolution, resolution];
    }

    public int Resolution { get; }

    /// <summary>Width along X, the height that a sample of 1 stands for, and length along Z, in metres.</summary>
    public Vector3 Size { get; }

    public Vector2 CellSize => new(Size.X / Resolution, Size.Z / Resolution);

    /// <summary>The layers that the alpha maps blend, such as grass, earth, rock and sand.</summary>
    public IReadOnlyList<TerrainLayer> terrainLayers { get; private set; } = [];

    public List<DetailPrototype> detailPrototypes { get; } = [];

    public float GetHeight(int x, int z) => _heights[z, x];

    /// <summary>
    /// Heights from 0 to 1 of <see cref="Size"/>'s Y, indexed [z, x], one more each way than the cells. The terrain
    /// keeps the array it is given, as it keeps every map set on it: a ground is made once and its maps are made for
    /// it, and a copy of each was garbage in the frame that makes a battle's place.
    /// </summary>
    public void SetHeights(float[,] heights)
    {
        if (heights.GetLength(0) != Resolution + 1 || heights.GetLength(1) != Resolution + 1)
            throw new ArgumentException($"A terrain of {Resolution} cells takes {Resolution + 1} heights a side.");
        _heights = heights;
    }

    /// <summary>The ground's height in metres at a point of its own space, between the samples bilinearly.</summary>
    public float GetInterpolatedHeight(float x, float z)
    {
        var (cx, cz, fx, fz) = Locate(x, z);
        var near = Lerp(_heights[cz, cx], _heights[cz, cx + 1], fx);
        var far = Lerp(_heights[cz + 1, cx], _heights[cz + 1, cx + 1], fx);
        return Lerp(near, far, fz) * Size.Y;
    }

    /// <summary>Which way the ground faces at a point.</summary>
    public Vector3 GetInterpolatedNormal(float x, float z)
    {
        var step = CellSize;
        var dx = GetInterpolatedHeight(x + step.X, z) - GetInterpolatedHeight(x - step.X, z);
        var dz = GetInterpolatedHeight(x, z + step.Y) - GetInterpolatedHeight(x, z - step.Y);
        return Vector3.Normalize(new Vector3(-dx / (2 * step.X), 1, -dz / (2 * step.Y)));
    }

    /// <summary>The slope at a point, in degrees from level.</summary>
    public float GetSteepness(float x, float z) =>
        MathF.Acos(Math.Clamp(GetInterpolatedNormal(x, z).Y, -1, 1)) * 180 / MathF.PI;

    /// <summary>The layers and each cell's share of each, indexed [z, x, layer]; the terrain keeps the array.</summary>
    public void SetLayers(IReadOnlyList<TerrainLayer> layers, float[,,] alphamaps)
    {
        if (
            alphamaps.GetLength(0) != Resolution
            || alphamaps.GetLength(1) != Resolution
            || alphamaps.GetLength(2) != layers.Count
        )
            throw new ArgumentException($"The alpha maps take {Resolution} cells a side and one share a layer.");
        (terrainLayers, _alphamaps) = (layers, alphamaps);
    }

    /// <summary>The shares of each layer in a cell, which add up to 1 (all on the first layer when none is set).</summary>
    public float GetAlpha(int x, int z, int layer)
    {
        var sum = 0f;
        for (var i = 0; i < terrainLayers.Count; i++)
            sum += _alphamaps[z, x, i];
        return sum <= 0 ? (layer == 0 ? 1 : 0) : _alphamaps[z, x, layer] / sum;
    }

    /// <summary>The colour of the ground in a cell: its layers blended by their shares.</summary>
    public Color GetColor(int x, int z)
    {
        if (terrainLayers.Count == 0)
            return Color.Gray;
        var mixed = new Color(0, 0, 0, 0);
        for (var i = 0; i < terrainLayers.Count; i++)
            mixed += terrainLayers[i].Color * GetAlpha(x, z, i);
        return mixed.WithAlpha(1);
    }

    /// <summary>A cell with a hole has no ground drawn and nothing to stand on.</summary>
    public bool IsHole(int x, int z) => _holes[z, x];

    public void SetHole(int x, int z, bool hole) => _holes[z, x] = hole;

    /// <summary>Tufts of a kind of grass per cell, indexed [z, x].</summary>
    public int[,] GetDetailLayer(int prototype) =>
        prototype < _details.Count ? _details[prototype] : new int[Resolution, Resolution];

    /// <summary>The tufts of a kind of grass per cell, indexed [z, x]; the terrain keeps the array.</summary>
    public void SetDetailLayer(int prototype, int[,] tufts)
    {
        if (tufts.GetLength(0) != Resolution || tufts.GetLength(1) != Resolution)
            throw new ArgumentException($"A detail layer takes {Resolution} cells a side.");
        if (prototype < 0 || prototype >= detailPrototypes.Count)
            throw new ArgumentOutOfRangeException(nameof(prototype), "Add the prototype before its tufts.");
        while (_details.Count < prototype)
            _details.Add(new int[Resolution, Resolution]);
        if (prototype == _details.Count)
            _details.Add(tufts);
        else
            _details[prototype] = tufts;
    }

    /// <summary>The cell that holds a point, clamped to the ground, and the point's share across it.</summary>
    public (int X, int Z, float Fx, float Fz) Locate(float x, float z)
    {
        var cell = CellSize;
        var gx = Math.Clamp(x / cell.X, 0, Resolution);
        var gz = Math.Clamp(z / cell.Y, 0, Resolution);
        int cx = Math.Min((int)gx, Resolution - 1),
            cz = Math.Min((int)gz, Resolution - 1);
        return (cx, cz, gx - cx, gz - cz);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
