using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;
using Rlgl = Raylib_cs.Rlgl;

namespace Windage.RaylibHost.Rendering;

/// <summary>
/// The static world seen from above: how high the floor is, and how much of the sky the walls round it
/// hide. It darkens the feet of walls and the ground beside them, on streets and roofs alike.
/// </summary>
internal sealed unsafe class GroundMap(MeshPainter painter, ScreenPasses passes, LightKeeping keeping) : IDisposable
{
    private const int Size = 1024;
    private const float Radius = 320,
        Step = 80,
        HalfHeight = 400;

    // A prop or two coming and going is not worth drawing the map again.
    private const int ChangesIgnored = 16;

    // Two half floats a texel.
    private const int Bytes = Size * Size * 4;

    private readonly Surface _map = new(Size, Size, Gl.Rg16F);
    private readonly Material _occlusion = ScreenPasses.BuiltIn("ground.frag");
    private readonly GroundFootprint _footprint = new(Size);
    private (Vector3 Centre, Bounds World) _drawnFor;

    // A map drawn ahead whose heights are drawn, waiting for its smoothing in the next step.
    private (LightKey Key, List<(int X, int Y, int Width, int Height)> Areas)? _ahead;
    private int _drawnAtVersion;

    /// <summary>Binds the map, first drawing it if the camera or the world has changed much.</summary>
    /// <returns>The value for <see cref="FrameValues.GroundArea"/>.</returns>
    public Vector4 Bind(in CameraView view)
    {
        var world = Bounds.Empty;
        foreach (var item in RenderWorld.Current.Items)
            if (item.IsStatic && view.Layers.Contains(item.Layer))
                world = world.Including(item.Bounds);
        if (world.IsEmpty)
            return default;

        var centre = CentreFor(view);
        var version = RenderWorld.Current.StaticVersion;
        if (_drawnFor != (centre, world) || version - _drawnAtVersion > ChangesIgnored)
        {
            (_drawnFor, _drawnAtVersion, _ahead) = ((centre, world), version, null);
            var box = BoxAround(centre);
            var key = KeyOf(box, view.Layers);
            if (key is null || !keeping.TryTake(key.Value, Bytes, Upload))
            {
                Draw(box, view.Layers, RenderWorld.Current.Items);
                if (key is { } drawn)
                    keeping.Drew(this, 0, drawn, Bytes, ReadBack);
            }
        }
        GpuTexture.Bind(FrameValues.GroundSlot, _map.Color!.Id);
        return new Vector4(1 / (2 * Radius), 0.5f - centre.X / (2 * Radius), 0.5f - centre.Z / (2 * Radius), 1);
    }

    /// <summary>Binds the map as it stands.</summary>
    public void BindAsItStands() => GpuTexture.Bind(FrameValues.GroundSlot, _map.Color!.Id);

    /// <summary>
    /// Draws the map for a place's static things ahead of the place, where its first view's <see cref="Bind"/> would
    /// draw it, in two steps (the heights, then their smoothing, each some half of the map's cost), and holds it under
    /// its key for that drawing to take. What the map held is drawn again when next bound.
    /// </summary>
    /// <returns>Whether the second step has something to do.</returns>
    public bool DrawAhead(StillWorldAhead world, int step)
    {
        if (step > 1)
            return false;
        if (step > 0)
        {
            if (_ahead is { } drawing)
            {
                Smooth(drawing.Areas);
                keeping.Hold(drawing.Key, Bytes, ReadBack);
            }
            _ahead = null;
            return false;
        }
        var view = world.View;
        var items = world.Items;
        var bounds = Bounds.Empty;
        foreach (var item in items)
            if (item.IsStatic && view.Layers.Contains(item.Layer))
                bounds = bounds.Including(item.Bounds);
        if (bounds.IsEmpty)
            return false;
        var box = BoxAround(CentreFor(view));
        var key = keeping.BeginAhead(Piece, Size, box);
        foreach (var item in items)
            if (IsDrawn(item, box, view.Layers))
                keeping.Add(key, item, culls: false);
        var made = key.Make();
        if (keeping.Holds(made))
            return false;
        _drawnFor = (_drawnFor.Centre, Bounds.Empty);
        if (DrawHeights(box, view.Layers, items) is not { } areas)
        {
            keeping.Hold(made, Bytes, ReadBack);
            return false;
        }
        _ahead = (made, areas);
        return true;
    }

    public void Dispose()
    {
        keeping.Forget(this);
        _map.Dispose();
    }

    private const string Piece = "ground";

    // The map keeps its centre while the view stays near it, so that a view that drifts does not draw it again.
    private Vector3 CentreFor(in CameraView view)
    {
        var wanted = (view.Position + view.Forward * Radius / 3) with { Y = 0 };
        return Vector3.Distance(wanted, _drawnFor.Centre) < Step * 1.5f
            ? _drawnFor.Centre
            : Vector3.Round(wanted / Step) * Step;
    }

    private static LightBox BoxAround(Vector3 centre) =>
        new(centre, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY, Radius, HalfHeight);

    private static bool IsDrawn(DrawItem item, in LightBox box, LayerMask layers) =>
        item.IsStatic && layers.Contains(item.Layer) && box.IsShadedBy(item.Bounds);

    // Everything that the map is drawn from, for a copy kept of it.
    private LightKey? KeyOf(in LightBox box, LayerMask layers)
    {
        if (keeping.Begin(this, 0, Piece, Size, box) is not { } key)
            return null;
        foreach (var item in RenderWorld.Current.Items)
            if (IsDrawn(item, box, layers))
                keeping.Add(key, item, culls: false);
        return key.Make();
    }

    private void Upload(Span<byte> texels)
    {
        Rlgl.EnableTexture(_map.Color!.Id);
        fixed (byte* data = texels)
            Gl.TexSubImage2D(Gl.Texture2D, 0, 0, 0, Size, Size, Gl.Rg, Gl.HalfFloat, data);
        Rlgl.DisableTexture();
    }

    private void ReadBack(Span<byte> texels)
    {
        Rlgl.EnableTexture(_map.Color!.Id);
        fixed (byte* data = texels)
            Gl.GetTexImage(Gl.Texture2D, 0, Gl.Rg, Gl.HalfFloat, data);
        Rlgl.DisableTexture();
    }

    private void Draw(in LightBox box, LayerMask layers, ReadOnlySpan<DrawItem> items)
    {
        if (DrawHeights(box, layers, items) is { } areas)
            Smooth(areas);
    }

    // Only where the static world lies, and a little round it, does the map hold more than a bare floor far below, so
    // the three passes, which were most of the map's cost, run only there: the lobby's quay and the town across the
    // water take some third of the map, and the water between them none. The rest is cleared to what the passes make of
    // nothing, to the bit. The first pass reads the heights; null where nothing stands.
    private List<(int X, int Y, int Width, int Height)>? DrawHeights(
        in LightBox box,
        LayerMask layers,
        ReadOnlySpan<DrawItem> items
    )
    {
        _footprint.Clear();
        // The heights go before the smoothing's scratch is made: the two at once held eight megabytes.
        using var heights = new Surface(Size, Size, colorFormat: 0, hasDepth: true);
        GpuState.Solid(Gl.LessOrEqual);
        Surface.ClearDepth(1);
        painter.BeginDepth(Projection.Of(box));
        foreach (var item in items)
            if (IsDrawn(item, box, layers))
            {
                painter.DrawDepth(item);
                _footprint.Add(
                    Bounds.Around(
                        new Vector3(box.ToMap(item.Bounds.Center), 0),
                        new Vector3(box.ReachOnMap(item.Bounds) * 2, 0)
                    )
                );
            }
        _occlusion.SetFloat("HalfHeight", HalfHeight);
        ClearToBareFloor(_map);
        if (_footprint.IsEmpty)
            return null;
        var areas = _footprint.Areas();
        DrawOver(areas, heights.Depth!, pass: 0);
        Rlgl.DisableScissorTest();
        return areas;
    }

    // The second and third passes, over what the first made of the heights.
    private void Smooth(List<(int X, int Y, int Width, int Height)> areas)
    {
        using var between = new Surface(Size, Size, Gl.Rg16F);
        ClearToBareFloor(between);
        DrawOver(areas, _map.Color!, pass: 1);
        _map.Bind();
        DrawOver(areas, between.Color!, pass: 2);
        Rlgl.DisableScissorTest();
    }

    private void DrawOver(List<(int X, int Y, int Width, int Height)> areas, GpuTexture source, int pass)
    {
        Rlgl.EnableScissorTest();
        foreach (var (x, y, width, height) in areas)
        {
            Rlgl.Scissor(x, y, width, height);
            passes.Draw(source, _occlusion, pass);
        }
    }

    // What the first pass makes where nothing stands: the floor at the bottom of the map, walled in by nothing.
    private static void ClearToBareFloor(Surface surface)
    {
        surface.Bind();
        Rlgl.DisableScissorTest();
        Gl.ClearColor(-HalfHeight, 0, 0, 1);
        Gl.Clear(Gl.ColorBit);
    }
}
