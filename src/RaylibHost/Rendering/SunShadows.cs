using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;

namespace Windage.RaylibHost.Rendering;

/// <summary>The sun's shadows for one camera after another: cascades for a landscape, one close map for arms or a preview.</summary>
internal sealed class SunShadows(MeshPainter painter, LightKeeping keeping) : IDisposable
{
    private const float LargestCloseUp = 20;

    private readonly DepthProbe _probe = new(painter);
    private ShadowAtlas? _wide;
    private ShadowAtlas? _close;

    /// <summary>Whether the casters spread too far for one map.</summary>
    public static bool IsLandscape(Bounds casters) => !casters.IsEmpty && casters.Extents.Length() > LargestCloseUp;

    public static Bounds CastersOn(LayerMask layers)
    {
        var bounds = Bounds.Empty;
        foreach (var item in RenderWorld.Current.Items)
            if (item.CastsShadows && layers.Contains(item.Layer))
                bounds = bounds.Including(item.Bounds);
        return bounds;
    }

    /// <summary>Draws the maps, binds them and fills <see cref="FrameValues.Cascades"/>. Without casters, all is sunlit.</summary>
    public void Draw(
        in CameraView view,
        Vector3 toSun,
        Bounds casters,
        List<DrawItem> visible,
        DrawSettings settings,
        FrameValues frame
    )
    {
        // Rows that put every point outside the map.
        Array.Fill(frame.Cascades, -Vector4.UnitW);
        var atlas = IsLandscape(casters)
            ? Sized(ref _wide, settings.ShadowSize, ShadowFit.MostCascades)
            : Sized(ref _close, settings.CloseShadowSize, 1);
        if (IsLandscape(casters))
        {
            Span<LightBox> boxes = stackalloc LightBox[ShadowFit.MostCascades];
            if (ShadowFit.IsZoomed(view))
                ShadowFit.FitZoomed(view, toSun, _probe.Measure(view, visible), boxes);
            else
                ShadowFit.FitWide(view, toSun, boxes);
            for (var i = 0; i < boxes.Length; i++)
                atlas.Draw(i, boxes[i], view.Layers, frame.Cascades.AsSpan(i * 4), nearer: boxes[..i]);
        }
        else if (!casters.IsEmpty)
        {
            var radius = MathF.Ceiling(casters.Extents.Length() * 1.2f * 4) / 4;
            atlas.Draw(
                0,
                LightBox.Around(casters.Center, Math.Max(0.25f, radius), toSun).Snapped(),
                view.Layers,
                frame.Cascades
            );
        }
        GpuTexture.Bind(FrameValues.ShadowSlot, atlas.Texture.Id);
    }

    /// <summary>
    /// Draws a stand-in into the probe, and into a landscape's maps, made at the settings' size, with programs of those
    /// features, and binds the maps.
    /// </summary>
    public void Rehearse(
        in CameraView view,
        GpuMesh standIn,
        DrawSettings settings,
        ReadOnlySpan<MeshPainter.Features> probed,
        ReadOnlySpan<MeshPainter.Features> cast
    )
    {
        if (probed.Length > 0)
            _probe.Rehearse(view, standIn, probed);
        var atlas = Sized(ref _wide, settings.ShadowSize, ShadowFit.MostCascades);
        if (cast.Length > 0)
            atlas.Rehearse(standIn, cast);
        GpuTexture.Bind(FrameValues.ShadowSlot, atlas.Texture.Id);
    }

    /// <summary>
    /// Draws one of the wide maps' static casters ahead of a place, for its first view, as <see cref="Draw"/> would
    /// fit it; none where that view is narrow, since a narrow view fits its maps to what it sees drawn.
    /// </summary>
    /// <returns>Whether maps are left to draw after this one.</returns>
    public bool DrawAhead(StillWorldAhead world, int index, DrawSettings settings)
    {
        if (ShadowFit.IsZoomed(world.View))
            return false;
        Span<LightBox> boxes = stackalloc LightBox[ShadowFit.MostCascades];
        ShadowFit.FitWide(world.View, world.ToSun, boxes);
        Sized(ref _wide, settings.ShadowSize, ShadowFit.MostCascades)
            .DrawAhead(index, boxes[index], world.View.Layers, world.Items);
        return index + 1 < boxes.Length;
    }

    public void Dispose()
    {
        _probe.Dispose();
        _wide?.Dispose();
        _close?.Dispose();
    }

    private ShadowAtlas Sized(ref ShadowAtlas? atlas, int size, int tiles)
    {
        if (atlas?.Size == size)
            return atlas;
        atlas?.Dispose();
        return atlas = new ShadowAtlas(painter, keeping, size, tiles);
    }
}
