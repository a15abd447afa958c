using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;
using Rlgl = Raylib_cs.Rlgl;

namespace Windage.RaylibHost.Rendering;

/// <summary>
/// Shadow maps side by side in one texture. What static things cast is kept in a second one, so that a
/// frame only mends the patch where something moves.
/// </summary>
internal sealed unsafe class ShadowAtlas : IDisposable
{
    // Casters smaller than this many texels leave nothing worth their draw call.
    private const float SmallestCaster = 3;

    private readonly MeshPainter _painter;
    private readonly LightKeeping _keeping;
    private readonly Surface _live;
    private readonly Surface _kept;
    private readonly Tile[] _tiles;

    // The tile that a kept copy is uploaded into.
    private int _index;

    public ShadowAtlas(MeshPainter painter, LightKeeping keeping, int size, int tiles)
    {
        (_painter, _keeping, Size, _tiles) = (painter, keeping, size, new Tile[tiles]);
        // Sixteen bits a texel hold a light box's depth to millimetres, at half the memory of floats: two atlases
        // of three wide maps are the largest pictures the game keeps.
        _live = new Surface(size * tiles, size, colorFormat: 0, hasDepth: true, depthFormat: Gl.Depth16);
        _kept = new Surface(size * tiles, size, colorFormat: 0, hasDepth: true, depthFormat: Gl.Depth16);
        Texture.Set(Gl.CompareMode, Gl.CompareToTexture);
        Texture.Set(Gl.MinFilter, Gl.Linear);
        Texture.Set(Gl.MagFilter, Gl.Linear);
    }

    public int Size { get; }
    public GpuTexture Texture => _live.Depth!;

    /// <summary>Brings one map up to date, and writes the four rows by which the shader finds its way into it.</summary>
    /// <param name="nearer">The maps that the shader prefers to this one, which spare it what they hold whole.</param>
    public void Draw(
        int index,
        in LightBox box,
        LayerMask layers,
        Span<Vector4> rows,
        ReadOnlySpan<LightBox> nearer = default
    )
    {
        BeginCasting(box);
        ref var tile = ref _tiles[index];
        var contents = (box, layers, RenderWorld.Current.StaticVersion);
        if (tile.Contents != contents)
        {
            Bind(_kept, index);
            _index = index;
            var key = KeyOf(box, layers);
            // A kept copy goes into the live map too, in place of the copy from one map to the other.
            var whole = new Bounds(Vector3.Zero, Vector3.One);
            if (key is { } kept && _keeping.TryTake(kept, Bytes, Upload))
                whole = Bounds.Empty;
            else
            {
                DrawStatic(index, box, layers, RenderWorld.Current.Items);
                if (key is { } drawn)
                    _keeping.Drew(this, index, drawn, Bytes, ReadBackOf(index));
            }
            tile = new Tile { Contents = contents, Patch = whole };
        }
        if (!tile.Patch.IsEmpty)
            Restore(index, tile.Patch);
        Bind(_live, index);
        tile.Patch = DrawCasters(box, layers, isStatic: false, RenderWorld.Current.Items, nearer);
        EndCasting();
        rows[0] = Row(box.Right / (2 * box.Radius), box.Centre);
        rows[1] = Row(-box.Up / (2 * box.Radius), box.Centre);
        rows[2] = Row(box.Forward / (2 * box.HalfDepth), box.Centre);
        rows[3] = new Vector4(2 * box.Radius / Size, 1f / Size, 1f / _tiles.Length, (float)index / _tiles.Length);
    }

    /// <summary>
    /// Draws a stand-in mesh into the first tile as <see cref="Draw"/> draws the moving casters, after a corner of the
    /// kept map copied over as it mends a patch, and leaves the tile to be drawn again.
    /// </summary>
    public void Rehearse(GpuMesh standIn, ReadOnlySpan<MeshPainter.Features> programs)
    {
        GpuState.Solid(Gl.LessOrEqual);
        Gl.Enable(Gl.DepthClamp);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 2);
        _painter.BeginDepth(Projection.Of(LightBox.Around(Vector3.Zero, 1, Vector3.UnitY).Snapped()), culls: true);
        Restore(0, new Bounds(Vector3.Zero, Vector3.Zero));
        Bind(_live, 0);
        foreach (var features in programs)
            _painter.DrawStandInDepth(standIn, features);
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.DepthClamp);
        Rlgl.DisableBackfaceCulling();
        _tiles[0] = default;
    }

    /// <summary>
    /// Draws one map's static casters among a place's static things ahead of the place, as <see cref="Draw"/> would
    /// for them, and holds it under its key for the place's first drawing to take. The map is drawn again when next
    /// drawn, whatever it held.
    /// </summary>
    public void DrawAhead(int index, in LightBox box, LayerMask layers, ReadOnlySpan<DrawItem> items)
    {
        var key = _keeping.BeginAhead(Piece, Size, box);
        foreach (var item in items)
            if (IsCast(item, box, layers, isStatic: true, nearer: default))
                _keeping.Add(key, item, culls: true);
        var made = key.Make();
        if (_keeping.Holds(made))
            return;
        _tiles[index] = default;
        BeginCasting(box);
        Bind(_kept, index);
        DrawStatic(index, box, layers, items);
        EndCasting();
        _keeping.Hold(made, Bytes, ReadBackOf(index));
    }

    public void Dispose()
    {
        _keeping.Forget(this);
        _live.Dispose();
        _kept.Dispose();
    }

    private const string Piece = "sun";

    private void BeginCasting(in LightBox box)
    {
        GpuState.Solid(Gl.LessOrEqual);
        Gl.Enable(Gl.DepthClamp);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 2);
        // Only the faces turned to the sun: a closed shape's far side lies behind its near one, and the software
        // driver, which holds a pass's triangles until it draws them, is spared half of them. Redrawing a wide map's
        // static casters held some fifteen megabytes less at the peak of fifty battles.
        _painter.BeginDepth(Projection.Of(box), culls: true, MeshPainter.Pass.Shadow);
    }

    private static void EndCasting()
    {
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.DepthClamp);
        Rlgl.DisableBackfaceCulling();
    }

    // Into the kept map, bound at the tile.
    private void DrawStatic(int index, in LightBox box, LayerMask layers, ReadOnlySpan<DrawItem> items)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(index * Size, 0, Size, Size);
        Surface.ClearDepth(1);
        Rlgl.DisableScissorTest();
        DrawCasters(box, layers, isStatic: true, items);
    }

    // Sixteen bits a texel, a tile's worth.
    private int Bytes => Size * Size * sizeof(ushort);

    // Everything that a tile's static casters are drawn from, for a copy kept of it.
    private LightKey? KeyOf(in LightBox box, LayerMask layers)
    {
        if (_keeping.Begin(this, _index, Piece, Size, box) is not { } key)
            return null;
        foreach (var item in RenderWorld.Current.Items)
            if (IsCast(item, box, layers, isStatic: true, nearer: default))
                _keeping.Add(key, item, culls: true);
        return key.Make();
    }

    private void Upload(Span<byte> texels)
    {
        foreach (var map in (ReadOnlySpan<Surface>)[_kept, _live])
        {
            Rlgl.EnableTexture(map.Depth!.Id);
            fixed (byte* data = texels)
                Gl.TexSubImage2D(Gl.Texture2D, 0, _index * Size, 0, Size, Size, Gl.Depth, Gl.UnsignedShort, data);
        }
        Rlgl.DisableTexture();
    }

    private LightKeeping.ReadBack ReadBackOf(int index) =>
        texels =>
        {
            _kept.Bind();
            fixed (byte* data = texels)
                Gl.ReadPixels(index * Size, 0, Size, Size, Gl.Depth, Gl.UnsignedShort, data);
            GpuState.BindWindow();
        };

    private static Vector4 Row(Vector3 axis, Vector3 centre) => new(axis, 0.5f - Vector3.Dot(axis, centre));

    private void Bind(Surface surface, int index)
    {
        surface.Bind();
        Rlgl.Viewport(index * Size, 0, Size, Size);
    }

    private void Restore(int index, Bounds patch)
    {
        var min = Vector3.Max(patch.Min * Size - new Vector3(2), Vector3.Zero);
        var max = Vector3.Min(patch.Max * Size + new Vector3(2), new Vector3(Size));
        _kept.CopyTo(_live, Gl.DepthBit, index * Size + (int)min.X, (int)min.Y, index * Size + (int)max.X, (int)max.Y);
    }

    /// <returns>The part of the map that was drawn on.</returns>
    private Bounds DrawCasters(
        in LightBox box,
        LayerMask layers,
        bool isStatic,
        ReadOnlySpan<DrawItem> items,
        ReadOnlySpan<LightBox> nearer = default
    )
    {
        var patch = Bounds.Empty;
        foreach (var item in items)
        {
            if (!IsCast(item, box, layers, isStatic, nearer))
                continue;
            var reach = box.ReachOnMap(item.Bounds);
            _painter.DrawDepth(item);
            patch = patch.Including(
                Bounds.Around(new Vector3(box.ToMap(item.Bounds.Center), 0), new Vector3(reach * 2, 0))
            );
        }
        return patch;
    }

    private bool IsCast(
        DrawItem item,
        in LightBox box,
        LayerMask layers,
        bool isStatic,
        ReadOnlySpan<LightBox> nearer
    ) =>
        item.IsStatic == isStatic
        && item.CastsShadows
        && layers.Contains(item.Layer)
        && box.IsShadedBy(item.Bounds)
        && !(box.ReachOnMap(item.Bounds).Length() * 2 * Size < SmallestCaster)
        && !IsHeldNearer(item.Bounds, nearer);

    private static bool IsHeldNearer(Bounds caster, ReadOnlySpan<LightBox> nearer)
    {
        foreach (ref readonly var map in nearer)
            if (map.HoldsShadowOf(caster))
                return true;
        return false;
    }

    private struct Tile
    {
        public (LightBox, LayerMask, int) Contents;
        public Bounds Patch;
    }
}
