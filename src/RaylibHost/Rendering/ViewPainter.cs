using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;
using Rlgl = Raylib_cs.Rlgl;

namespace Windage.RaylibHost.Rendering;

/// <summary>Draws what one camera sees: shadows, solids, sky, glass, then effects.</summary>
internal sealed class ViewPainter : IDisposable
{
    // The world's, the arms' and a picture or two; any more share the last.
    private const int MostLampGrids = 4;

    private readonly MeshPainter _meshes;
    private readonly ScreenPasses _passes;
    private readonly FrameValues _frame;
    private readonly GpuTexture _noise = NoiseTexture.Create();
    private readonly SunShadows _shadows;
    private readonly GroundMap _ground;

    // One for each camera that a frame draws, in the order drawn: the arms' camera sees other lamps than the world's,
    // and sharing a grid uploaded it twice a frame, each time waiting for the drawing before to let go of it.
    private readonly List<LampGrid> _lampGrids = [];
    private int _lampGridsDrawn;
    private readonly EffectPainter _effects;
    private readonly GpuProgram _sky;
    private readonly List<DrawItem> _visible = [];

    public ViewPainter(MeshPainter meshes, ScreenPasses passes, FrameValues frame, LightKeeping keeping)
    {
        (_meshes, _passes, _frame) = (meshes, passes, frame);
        _shadows = new SunShadows(meshes, keeping);
        _ground = new GroundMap(meshes, passes, keeping);
        _effects = new EffectPainter(passes, _noise);
        _sky = new GpuProgram(
            "sky",
            (Gl.HasClipControl ? "" : "#define FARTHEST -1.0\n") + GpuProgram.Source("screen.vert"),
            GpuProgram.Source("frame.glsl") + GpuProgram.Source("air.glsl") + GpuProgram.Source("sky.frag")
        );
    }

    /// <summary>Makes what the effects draw with, if no effect has made it yet.</summary>
    public void MakeEffectsReady() => _effects.MakeReady();

    /// <summary>Starts a frame's cameras, which take their lamp grids in the order that they are drawn.</summary>
    public void BeginFrame() => _lampGridsDrawn = 0;

    public void Draw(Camera camera, Surface surface, DrawSettings settings)
    {
        var view = camera.View;
        var lighting = camera.Lighting ?? Lighting.Current;
        RenderWorld.Current.Gather(view, _visible);
        PrepareLight(camera, view, lighting, settings);

        surface.Bind();
        if (camera.Clear == CameraClear.Color)
            surface.Clear(camera.Background);
        Surface.ClearDepth(0);
        GpuState.Solid();
        if (settings.FiguresDepthFirst)
            DrawFiguresDepth(view);
        foreach (var item in _visible)
            if (item.Material is not { IsBlended: true })
                _meshes.Draw(item, GpuMesh.Part.Solid, _frame);
        if (camera.Clear == CameraClear.Sky)
            DrawSky();
        DrawBlended();
        _effects.Draw(view, lighting, _frame);
        _visible.Clear();
    }

    /// <summary>
    /// Draws a stand-in mesh through the passes that a view drew with (<see cref="MeshPainter.Met"/>), in their states
    /// and with their programs and textures bound, into an easel of the world's own formats, in the order that a view
    /// draws them, for as long as there is time.
    /// </summary>
    public void Rehearse(GpuMesh standIn, DrawSettings settings, ReadOnlySpan<int> met, Easel easel, Func<bool> hasTime)
    {
        var view = new CameraView(
            new Vector3(0, 2, -6),
            Quaternion.Identity,
            20,
            new Vector2(easel.Picture.Width, easel.Picture.Height)
        )
        {
            Near = 0.3f,
            Far = 1000,
            Layers = LayerMask.All,
        };
        _frame.Begin(view, new DayLighting());
        var probed = Of(met, MeshPainter.Pass.Probe);
        var cast = Of(met, MeshPainter.Pass.Shadow);
        if (probed.Length + cast.Length > 0)
            _shadows.Rehearse(view, standIn, settings, probed, cast);
        if (!hasTime())
            return;
        _ground.BindAsItStands();
        if (_lampGrids.Count == 0)
            _lampGrids.Add(new LampGrid());
        _lampGrids[0].BindAsItStands();
        GpuTexture.Bind(FrameValues.NoiseSlot, _noise.Id);

        var surface = easel.Canvas;
        surface.Bind();
        surface.Clear(Color.Black);
        Surface.ClearDepth(0);
        GpuState.Solid();
        Rlgl.ColorMask(false, false, false, false);
        _meshes.BeginDepth(_frame.Projection, culls: true);
        foreach (var features in Of(met, MeshPainter.Pass.FiguresFirst))
            _meshes.DrawStandInDepth(standIn, features);
        Rlgl.ColorMask(true, true, true, true);
        foreach (var features in Of(met, MeshPainter.Pass.Solid))
        {
            if (!hasTime())
                return;
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(1);
            _meshes.DrawStandIn(standIn, features, _frame, GpuMesh.Part.Solid);
        }
        if (Of(met, MeshPainter.Pass.Sky).Length > 0 && hasTime())
            DrawSkyAlone();
        GpuState.Blended();
        foreach (var features in Of(met, MeshPainter.Pass.Blended))
        {
            if (!hasTime())
                return;
            Rlgl.EnableBackfaceCulling();
            _meshes.DrawStandIn(standIn, features, _frame, GpuMesh.Part.Whole);
        }
    }

    private static MeshPainter.Features[] Of(ReadOnlySpan<int> met, MeshPainter.Pass pass)
    {
        var programs = new List<MeshPainter.Features>();
        foreach (var each in met)
            if (MeshPainter.OfMet(each) is var (metPass, features) && metPass == pass)
                programs.Add(features);
        return [.. programs];
    }

    /// <summary>
    /// Draws a piece of a place's static light ahead of the place, as this painter would draw it for the place's
    /// first view, a step at a time: the ground map's heights; their smoothing and the sun's nearest map, the smallest;
    /// then the sun's other maps one a step.
    /// </summary>
    /// <returns>Whether pieces are left for later steps.</returns>
    public bool DrawLightAhead(StillWorldAhead world, int step, DrawSettings settings)
    {
        var casters = Bounds.Empty;
        foreach (var item in world.Items)
            if (item.CastsShadows && world.View.Layers.Contains(item.Layer))
                casters = casters.Including(item.Bounds);
        if (!SunShadows.IsLandscape(casters))
            return false;
        _ground.DrawAhead(world, step);
        return step == 0 || _shadows.DrawAhead(world, step - 1, settings);
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[_noise, _shadows, _ground, .. _lampGrids, _effects, _sky])
            part.Dispose();
    }

    private void PrepareLight(Camera camera, in CameraView view, Lighting lighting, DrawSettings settings)
    {
        var casters = camera.Shadows ? SunShadows.CastersOn(view.Layers) : Bounds.Empty;
        _frame.GroundArea = SunShadows.IsLandscape(casters) ? _ground.Bind(view) : default;
        _shadows.Draw(view, lighting.ToSun, casters, _visible, settings, _frame);

        // The scene's lamps reach the arms too, though their camera sees another layer; a preview has its own.
        var lampView = camera.Lighting is null ? view with { Layers = LayerMask.All } : view;
        _meshes.SceneFeatures =
            (NextLampGrid().Bind(lampView, lighting, _frame) ? MeshPainter.Features.Lamplit : 0)
            | (settings.SoftShadows ? MeshPainter.Features.SoftShadows : 0);
        GpuTexture.Bind(FrameValues.NoiseSlot, _noise.Id);
        _frame.Begin(view, lighting);
    }

    // A figure's clothes lie over its body, and no order of whole items keeps the body's hidden fragments from being
    // shaded: the lobby's figure shaded 123 thousand of them for 25 thousand that stayed. Its depth drawn first, the
    // shading that follows (nearer or as near) pays only for what stays. The world's other solids are left to their
    // order: all their depth drawn first saved as much shading as the second pass over their triangles cost. So is a
    // figure too small on screen for its hidden fragments to cost what its triangles do.
    private void DrawFiguresDepth(in CameraView view)
    {
        Rlgl.ColorMask(false, false, false, false);
        _meshes.BeginDepth(_frame.Projection, culls: true, MeshPainter.Pass.FiguresFirst);
        foreach (var item in _visible)
            if (MeshPainter.DrawsDepthFirst(item, view, _meshes.MeshOf(item.Shown).SolidTriangles))
                _meshes.DrawDepth(item);
        Rlgl.ColorMask(true, true, true, true);
    }

    private LampGrid NextLampGrid()
    {
        var index = Math.Min(_lampGridsDrawn++, MostLampGrids - 1);
        if (index == _lampGrids.Count)
            _lampGrids.Add(new LampGrid());
        return _lampGrids[index];
    }

    // After the solids, so that only the pixels that show it pay for it.
    private void DrawSky()
    {
        _meshes.Meet(MeshPainter.Pass.Sky, 0);
        DrawSkyAlone();
    }

    private void DrawSkyAlone()
    {
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _frame.Use(_sky);
        _passes.Cover();
    }

    private void DrawBlended()
    {
        GpuState.Blended();
        for (var i = _visible.Count - 1; i >= 0; i--)
        {
            var item = _visible[i];
            if (item.Material is { IsBlended: true })
                _meshes.Draw(item, GpuMesh.Part.Whole, _frame);
            else if (_meshes.MeshOf(item.Shown).HasGlass)
                _meshes.Draw(item, GpuMesh.Part.Glass, _frame);
        }
    }
}
