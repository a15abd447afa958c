/*
 * Sorts the lights that a view sees by nearness and writes them into two textures: a grid over the
 * ground whose cells each name up to four lamps by number, and a table of three texels for each
 * number. Bind collects the lamps, fits the grid to their joint bounds and has Enter offer each
 * lamp to the cells in its reach. Number 0 means an empty place, so lamps count from 1.
 * BindAsItStands reuses what the last Bind to find lamps left in the textures.
 */
using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;

namespace Windage.RaylibHost.Rendering;

/// <summary>The lights in view, sorted into a grid over the ground so that a pixel only weighs the few near it.</summary>
internal sealed class LampGrid : IDisposable
{
    /// <summary>
    /// A lamp's number must fit a byte beside the 0 for empty, hence 255 lamps at most and a table
    /// one row longer.
    /// </summary>
    private const int Size = 128,
        LampsInCell = 4,
        MostLamps = 255,
        RowsOfLamp = 3;

    private static readonly Comparison<Lamp> ByRank = (a, b) => a.Rank.CompareTo(b.Rank);

    private readonly GpuTexture _gridTexture = new(Size, Size, Gl.Rgba8, Gl.Nearest);
    private readonly GpuTexture _lampTexture = new(RowsOfLamp, MostLamps + 1, Gl.Rgba32F, Gl.Nearest);
    private readonly byte[] _cells = new byte[Size * Size * LampsInCell];
    private readonly float[] _pulls = new float[Size * Size * LampsInCell];
    /// <summary>
    /// Not cleared between views: rows past the current lamps keep old values, but no cell names
    /// them.
    /// </summary>
    private readonly Vector4[] _rows = new Vector4[RowsOfLamp * (MostLamps + 1)];

    // What the card holds, so that a view whose lamps stand still uploads nothing: without a graphics card, each
    // upload waits for the frame before to finish with the texture.
    private readonly byte[] _uploadedCells = new byte[Size * Size * LampsInCell];
    private readonly Vector4[] _uploadedRows = new Vector4[RowsOfLamp * (MostLamps + 1)];
    private bool _isUploaded;
    private readonly List<Lamp> _lamps = [];

    /// <summary>Binds the lights that the view sees, and tells whether there are any.</summary>
    public bool Bind(in CameraView view, Lighting lighting, FrameValues frame)
    {
        Collect(view, lighting);
        if (_lamps.Count == 0)
            return false;

        var area = Bounds.Empty;
        foreach (var lamp in _lamps)
            area = area.Including(lamp.Bounds);
        // Maps the area's near edge to 0 and its far edge to 127, inside the last cell. An area
        // 254 wide from x = -100 gives scale 0.5 and offset 50, so x = 154 lands on 127.
        var scale = new Vector2(Size - 1) / new Vector2(area.Size.X, area.Size.Z);
        var offset = -new Vector2(area.Min.X, area.Min.Z) * scale;
        frame.LampArea = new Vector4(scale, offset.X, offset.Y);

        Array.Clear(_cells);
        Array.Clear(_pulls);
        for (var i = 0; i < _lamps.Count; i++)
            Enter(_lamps[i], (byte)(i + 1), scale, offset);
        if (!_isUploaded || !_cells.AsSpan().SequenceEqual(_uploadedCells))
        {
            _gridTexture.Upload<byte>(_cells);
            _cells.CopyTo(_uploadedCells);
        }
        if (!_isUploaded || !_rows.AsSpan().SequenceEqual(_uploadedRows))
        {
            _lampTexture.Upload<Vector4>(_rows);
            _rows.CopyTo(_uploadedRows);
        }
        _isUploaded = true;
        GpuTexture.Bind(FrameValues.LampGridSlot, _gridTexture.Id);
        GpuTexture.Bind(FrameValues.LampSlot, _lampTexture.Id);
        return true;
    }

    /// <summary>Binds the grid as it stands.</summary>
    public void BindAsItStands()
    {
        GpuTexture.Bind(FrameValues.LampGridSlot, _gridTexture.Id);
        GpuTexture.Bind(FrameValues.LampSlot, _lampTexture.Id);
    }

    public void Dispose()
    {
        _gridTexture.Dispose();
        _lampTexture.Dispose();
    }

    private void Collect(in CameraView view, Lighting lighting)
    {
        _lamps.Clear();
        foreach (var light in RenderWorld.Current.Lights)
        {
            var strength = light.StrengthIn(lighting);
            var bounds = Bounds.Around(light.Transform.Position, new Vector3(light.Range * 2));
            // A range above zero also keeps the divisions by range, reach and area size finite.
            if (strength > 0 && light.Range > 0 && view.Layers.Contains(light.Owner.Layer) && view.Sees(bounds))
                _lamps.Add(
                    new Lamp(light, strength, bounds, Vector3.Distance(bounds.Center, view.Position) / light.Range)
                );
        }
        _lamps.Sort(ByRank);
        if (_lamps.Count > MostLamps)
            _lamps.RemoveRange(MostLamps, _lamps.Count - MostLamps);
    }

    private void Enter(in Lamp lamp, byte number, Vector2 scale, Vector2 offset)
    {
        var (light, position) = (lamp.Light, lamp.Bounds.Center);
        // Without a spot angle the edge is -2, below any cosine.
        var beamEdge = light.SpotAngle > 0 ? MathF.Cos(light.SpotAngle / 2 * Maths.DegToRad) : -2;
        _rows[number * RowsOfLamp] = new Vector4(position, 1 / (light.Range * light.Range));
        _rows[number * RowsOfLamp + 1] = new Vector4(FrameValues.Linear(light.Color) * lamp.Strength, 0);
        _rows[number * RowsOfLamp + 2] = new Vector4(
            light.SpotAngle > 0 ? light.Transform.Forward : Vector3.Zero,
            beamEdge
        );

        var centre = new Vector2(position.X, position.Z) * scale + offset;
        var reach = scale * light.Range;
        for (var y = Math.Max(0, (int)(centre.Y - reach.Y)); y <= Math.Min(Size - 1, centre.Y + reach.Y); y++)
        for (var x = Math.Max(0, (int)(centre.X - reach.X)); x <= Math.Min(Size - 1, centre.X + reach.X); x++)
        {
            // The distance from the lamp to the cell's nearest edge, zero in its own cell: from
            // 10.2 to cell 12 it is 2.3 - 0.5 = 1.8.
            var gap = Vector2.Max(
                Vector2.Zero,
                Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - centre) - new Vector2(0.5f)
            );
            Offer((y * Size + x) * LampsInCell, number, lamp.Strength * (1 - (gap / reach).Length()));
        }
    }

    // A cell keeps the lamps that pull hardest on it. Empty places come last, which lets the shader stop early.
    private void Offer(int cell, byte number, float pull)
    {
        // An empty place has pull 0 and only pulls above 0 enter, so empties fill first, from the
        // front. In a full cell of 0.9, 0.2, 0.5 and 0.4, a pull of 0.3 replaces the 0.2.
        var weakest = cell;
        for (var i = cell + 1; i < cell + LampsInCell; i++)
            if (_pulls[i] < _pulls[weakest])
                weakest = i;
        if (pull > _pulls[weakest])
            (_cells[weakest], _pulls[weakest]) = (number, pull);
    }

    /// <summary>
    /// Rank is the camera's distance in ranges: 20 away with range 10 ranks 2, ahead of 15 away
    /// with range 5.
    /// </summary>
    private readonly record struct Lamp(Light Light, float Strength, Bounds Bounds, float Rank);
}
