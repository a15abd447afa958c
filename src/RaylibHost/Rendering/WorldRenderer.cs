using System.Diagnostics;
using System.Runtime.InteropServices;
using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;

namespace Windage.RaylibHost.Rendering;

/// <summary>Draws every camera, into its texture or onto the window, and serves the engine's own drawing calls.</summary>
public sealed class WorldRenderer : IGraphicsDevice, IDisposable
{
    // By the clock rather than by frames, so that a slow frame rate does not hold a picture's easel for longer.
    private const double SecondsEaselsAreKept = 2;
    private const int GlowShrink = 4;

    // Previews are small and looked at closely, so they are smooth at every quality.
    private const int TextureSamples = 4;

    private readonly TextureCache _plainTextures;
    private readonly FrameValues _frame = new();
    private bool _isWorldShownOnce;
    private readonly MeshPainter _meshes;
    private readonly ScreenPasses _passes;
    private readonly ViewPainter _views;
    private readonly LightKeeping _keeping;
    private readonly GpuCache<RenderTexture, Surface> _targets = new();
    private readonly Dictionary<(int Width, int Height), Easel> _easels = [];
    private readonly HashSet<(int Width, int Height)> _picturedSizes = [];
    private readonly Material _smooth = ScreenPasses.BuiltIn("smooth.frag");
    private readonly Material _glow = ScreenPasses.BuiltIn("glow.frag");
    private Easel? _screen;
    private (DrawSettings Settings, bool Glows)? _shownScreen;
    private const int HiddenShrink = 8;
    private int _nesting;
    private readonly ContextLoan _loan = new();

    // The stand-in's picture: of no size that matters, since the driver's states do not depend on a picture's size.
    private const int StandInWidth = 64,
        StandInHeight = 36;

    // How long the worker may hold the context: the steps after the sign-in draw nothing for some fifty milliseconds.
    // The sun's maps and the probe, met first, take it some fifteen where the driver has kept what it makes for them;
    // where it compiles them afresh, they take it more than the whole stretch, and it hands the context back after
    // them.
    private static readonly TimeSpan FirstPassesAllowed = TimeSpan.FromMilliseconds(30),
        RehearsalAllowed = TimeSpan.FromMilliseconds(45);

    // What the worker met ahead, read once it has handed the context back.
    private int[]? _rehearsed;

    // The place whose light is being drawn ahead, and the piece that it is at. Not held: its merged cells are copies of
    // the place's own, which are not to be kept through the place's first drawing.
    private readonly WeakReference<StillWorldAhead> _lightAheadFor = new(null!);
    private int _lightAheadStep;

    // The easel whose camera's effects are running, whose picture they read and draw into.
    private Easel? _effected;

    /// <param name="plainTextures">Puts the textures with pixels on the graphics card.</param>
    public WorldRenderer(TextureCache plainTextures)
    {
        _plainTextures = plainTextures;
        using var session = new Session(this);
        _meshes = new MeshPainter(IdOf);
        _passes = new ScreenPasses(_frame, IdOf);
        _keeping = new LightKeeping(_meshes);
        _views = new ViewPainter(_meshes, _passes, _frame, _keeping);
    }

    /// <summary>The meshes drawn in the last frame, for shadows too.</summary>
    public int DrawCalls => _meshes.DrawCalls;

    /// <summary>The triangles of those meshes.</summary>
    public int Triangles => _meshes.Triangles;

    /// <summary>
    /// Keeps each place's static light in a folder once it is drawn, and takes it from there, or from the copies that
    /// ship with the game, the next time the same light would be drawn.
    /// </summary>
    public void KeepLightIn(string folder, string? shipped) =>
        _keeping.Store = new KeptLight(folder, shipped, KeptLight.BuildOf(Gl.Driver));

    /// <summary>Whether frames must keep up with a player, which costs some polish where there is no graphics card.</summary>
    public bool IsRealTime { get; set; }

    internal MeshPainter Meshes => _meshes;

    private DrawSettings Settings =>
        (
            IsRealTime && Gl.IsSoftware
                ? DrawSettings.For(Graphics.Quality).ForSoftware()
                : DrawSettings.For(Graphics.Quality)
        ) with
        {
            FiguresDepthFirst = Gl.IsSoftware,
        };

    /// <summary>
    /// Whether <see cref="DrawFrame"/> would draw no camera now: none draws into a texture, and none shows on the window
    /// or the world is covered. The window is then only cleared.
    /// </summary>
    public bool DrawsNoCamera
    {
        get
        {
            var isCovered = Graphics.IsWorldCovered;
            foreach (var camera in RenderWorld.Current.CamerasInOrder())
                if (camera.Target is not null || !isCovered)
                    return false;
            return true;
        }
    }

    /// <summary>Draws the frame's cameras. The window is black where none shows on it, and while the world is covered.</summary>
    public void DrawFrame()
    {
        using var session = new Session(this);
        _shownScreen = null;
        _keeping.BeginFrame();
        LetGoOfPictureEasels();
        _meshes.DrawCalls = _meshes.Triangles = 0;
        _views.BeginFrame();
        var isCovered = Graphics.IsWorldCovered;

        // Preparing makes the meshes that are wanted for the first time, which can wait until something can be seen.
        if (!isCovered || TakesPictures(RenderWorld.Current.CamerasInOrder()))
            RenderWorld.Current.Prepare();
        var settings = Settings;
        Easel? screen = null;
        var glows = false;

        // By index: an effect may switch a camera off as it ends.
        for (var i = 0; RenderWorld.Current.CamerasInOrder() is var cameras && i < cameras.Length; i++)
        {
            var camera = cameras[i];
            if (camera.Target is { } target)
            {
                DrawInto(target, camera);
                continue;
            }
            if (isCovered)
                continue;
            if (screen is null)
            {
                screen = Graphics.IsWorldHidden ? HiddenEasel(settings.Samples) : ScreenEasel(settings.Samples);
                if (camera.Clear == CameraClear.Depth)
                    screen.Canvas.Clear(Color.Black);
            }
            Draw(camera, screen, settings);
            glows |= settings.Glow && camera.AllowHdr && (camera.Lighting ?? Lighting.Current).Darkness > 0.7f;
        }
        if (screen is not null && Graphics.TakeWorkBesidePicture() is { } beside)
            WorkBesidePicture(beside);
        Present(Graphics.IsWorldHidden ? null : screen, settings, glows);
        if (screen is not null && screen == _screen && !Graphics.IsWorldHidden)
            _shownScreen = (settings, glows);
        if (screen is not null && screen != _screen)
        {
            screen.Dispose();
            screen = null;
        }
        // What no first picture draws waits for the frame after it: the lobby's first frame is what a start waits for.
        if (screen is not null && !_isWorldShownOnce)
        {
            _isWorldShownOnce = true;
            KeepFirstPasses();
        }
        else if (screen is not null)
            _views.MakeEffectsReady();
        Sweep();
    }

    /// <summary>
    /// Shows the world's last picture on the window again without drawing the world, for a world that stands still
    /// beneath a cover as it fades in. False, drawing nothing, where the last frame showed no picture of the world at the
    /// window's size as it is now.
    /// </summary>
    public bool ShowLastPictureAgain()
    {
        if (
            _shownScreen is not { } shown
            || _screen is not { } screen
            || (screen.Picture.Width, screen.Picture.Height) != ScreenSize()
        )
            return false;
        using var session = new Session(this);
        Present(screen, shown.Settings, shown.Glows);
        return true;
    }

    public bool DrawLightAhead(StillWorldAhead world)
    {
        using var session = new Session(this);
        // Whatever was drawn ahead of another place, nothing will take now.
        if (!_lightAheadFor.TryGetTarget(out var drawing) || drawing != world)
        {
            _keeping.LetGoOfAhead();
            _lightAheadFor.SetTarget(world);
            _lightAheadStep = 0;
        }
        return _views.DrawLightAhead(world, _lightAheadStep++, Settings);
    }

    public void LetGoOfLightAhead()
    {
        _lightAheadFor.SetTarget(null!);
        _keeping.LetGoOfAhead();
    }

    public uint IdOf(Texture texture) =>
        texture is RenderTexture target ? SurfaceOf(target).Color!.Id : _plainTextures.IdOf(texture);

    public void Render(Camera camera)
    {
        if (camera.Target is not { } target)
            return;
        using var session = new Session(this);
        RenderWorld.Current.Prepare();
        DrawInto(target, camera, isOnePicture: true);

        // The picture has been copied out, so its easel holds nothing. The first picture of a size in a frame lets it go
        // at once: the briefing's photograph of the target, four samples a pixel, held twenty megabytes through the rest
        // of the frame that sets the mission out. A second of that size keeps it for the others that a list of
        // portraits takes.
        var size = (target.Width, target.Height);
        if (_picturedSizes.Add(size) && _easels.TryGetValue(size, out var easel) && easel.IsForOnePicture)
        {
            _easels.Remove(size);
            easel.Dispose();
        }
    }

    public void Blit(Texture source, RenderTexture destination, Material? material, int pass)
    {
        using var session = new Session(this);
        var id = IdOf(source);
        SurfaceOf(destination).Bind();
        _passes.Draw(id, material, pass);
    }

    public void DrawSilhouettes(Camera camera, ReadOnlySpan<DrawItem> items, RenderTexture destination)
    {
        using var session = new Session(this);
        SurfaceOf(destination).Clear(Color.Black);
        GpuState.Flat();
        _meshes.BeginDepth(Projection.Of(camera.View));
        foreach (var item in items)
            _meshes.DrawDepth(item);
    }

    public void Release(RenderTexture texture)
    {
        TakeBack();
        _targets.Remove(texture);
    }

    public void Forget(Texture texture)
    {
        TakeBack();
        if (texture is RenderTexture target)
            Release(target);
        else
            _plainTextures.Forget(texture);
    }

    public void MakeReady()
    {
        using var session = new Session(this);
        RenderWorld.Current.Prepare();
        foreach (var item in RenderWorld.Current.Items)
            _ = _meshes.MeshOf(item.Mesh);
    }

    public void PutOnCard(Mesh mesh)
    {
        if (mesh.Waiting is null)
            return;
        using var session = new Session(this);
        _ = _meshes.MeshOf(mesh);
    }

    /// <summary>
    /// Lends the window's context to a worker that draws a stand-in through the passes that the last first picture of
    /// a world drew with (kept beside the light, or shipped with it), with their programs, in the settings of now.
    /// What the driver makes for the states that it meets there belongs to the context, so the world's first picture
    /// finds it made: the lobby's first frame drew its world in some 60 ms rather than 90. The worker first makes the
    /// picture of the window's size that the world is drawn into and meets the pass that puts it onto the window. Nothing
    /// is drawn where none is kept, and nothing is lent where the context cannot be.
    /// </summary>
    public void MeetStatesAhead()
    {
        _ = _keeping.ReadAhead();
        if (_loan.IsLent || _keeping.Store is not { } store)
            return;
        var settings = Settings;
        var window = (Size: ScreenSize(), MayDrawOnto: IsHoldingPicture?.Invoke() == false);
        _ = _loan.TryLend(() => Rehearse(store, settings, window));
    }

    /// <summary>
    /// Whether the window holds a picture handed to the driver and not shown yet, over which nothing may be drawn; null
    /// where the window does not tell, which draws nothing onto it ahead.
    /// </summary>
    internal Func<bool>? IsHoldingPicture { get; init; }

    /// <summary>Whether a worker draws with the window's context now, or has not handed it back.</summary>
    internal bool IsContextLent => _loan.IsLent;

    /// <summary>Waits for a worker that draws with the window's context, and takes the context back.</summary>
    internal void TakeBack() => _loan.TakeBack();

    // On the worker that holds the context. It leaves the context bound as every frame's world does.
    private void Rehearse(
        KeptLight store,
        DrawSettings settings,
        ((int Width, int Height) Size, bool MayDrawOnto) window
    )
    {
        if (store.TakeFirstPasses() is not { } met)
            return;
        _rehearsed = met;
        GpuState.Enter();
        try
        {
            MakeWindowPictureAhead(window.Size, window.MayDrawOnto, settings);
            var rehearsing = Stopwatch.GetTimestamp();
            var isFirst = true;
            bool HasTime()
            {
                var allowed = isFirst ? FirstPassesAllowed : RehearsalAllowed;
                isFirst = false;
                return Stopwatch.GetElapsedTime(rehearsing) < allowed;
            }
            using var mesh = new GpuMesh(StandIn(), _meshes.Zeros);
            using var easel = new Easel(StandInWidth, StandInHeight, settings.Samples);
            _views.Rehearse(mesh, settings, met, easel, HasTime);
        }
        finally
        {
            GpuState.Leave();
        }
    }

    // The world's first picture made the picture of the window's size that it draws into, some 4.5 ms of the lobby's
    // first frame, and met the pass that puts that picture onto the window, 3.5 ms more: both are made here instead,
    // the pass drawn over one pixel of the window alone, which shows nothing of it before a frame draws the whole
    // window again (every frame that is not passed over draws the world's picture or black over all of it). A picture
    // that the window holds to show later is never drawn over.
    private void MakeWindowPictureAhead((int Width, int Height) size, bool mayDrawOnto, DrawSettings settings)
    {
        var screen = ScreenEasel(size, settings.Samples);
        if (!mayDrawOnto)
            return;
        GpuState.BindWindow();
        Raylib_cs.Rlgl.Viewport(0, 0, 1, 1);
        _passes.Draw(screen.Picture.Color!, settings.SmoothsEdges ? _smooth : null, ontoWindow: true);
    }

    // A solid triangle and one of glass behind it, whose first corner is not opaque.
    private static Mesh StandIn()
    {
        var glass = Color.White with { A = 0.5f };
        return new Mesh(
            [
                new Vertex(new Vector3(-1, 0, 0), -Vector3.UnitZ, Color.White),
                new Vertex(new Vector3(0, 1, 0), -Vector3.UnitZ, Color.White),
                new Vertex(new Vector3(1, 0, 0), -Vector3.UnitZ, Color.White),
                new Vertex(new Vector3(-1, 0, 1), -Vector3.UnitZ, glass),
                new Vertex(new Vector3(0, 1, 1), -Vector3.UnitZ, glass),
                new Vertex(new Vector3(1, 0, 1), -Vector3.UnitZ, glass),
            ],
            [0, 1, 2, 3, 4, 5]
        );
    }

    // What the world's first picture drew with and the kept light that it asked for, kept for the next start where
    // they differ from what this one met and read ahead.
    private void KeepFirstPasses()
    {
        var pieces = _keeping.EndFirstPicture();
        if (_keeping.Store is not { } store)
            return;
        if (pieces is not null)
            _ = Background.Run(() => store.KeepFirstPieces(CollectionsMarshal.AsSpan(pieces)));
        var met = _meshes.Met();
        if (_rehearsed is { } rehearsed && rehearsed.AsSpan().SequenceEqual(met))
            return;
        _ = Background.Run(() => store.KeepFirstPasses(met));
    }

    public void LetGoOfCollected()
    {
        TakeBack();
        _meshes.Sweep();
        _targets.Sweep();
        _plainTextures.LetGoOfCollected();
        NativeHeap.TrimIfWorthIt();
    }

    public void Dispose()
    {
        TakeBack();
        foreach (var part in (IDisposable[])[_views, _passes, _meshes, _targets, .. _easels.Values])
            part.Dispose();
        _screen?.Dispose();
        _keeping.LetGoOfAhead();
    }

    private void DrawInto(RenderTexture target, Camera camera, bool isOnePicture = false)
    {
        var easel = EaselFor(target, isOnePicture);
        var surface = SurfaceOf(target);
        if (camera.Clear == CameraClear.Depth)
            easel.Canvas.Clear(Color.Clear);
        Draw(camera, easel, Settings);
        easel.Resolve();
        easel.Picture.CopyTo(surface, Gl.ColorBit);
    }

    private void Draw(Camera camera, Easel easel, DrawSettings settings)
    {
        _views.Draw(camera, easel.Canvas, settings);
        if (camera.Effects.Count > 0)
            RunEffects(camera, easel);
    }

    // The effects read the easel's picture where it lies and take turns between it and one borrowed texture, so that no
    // copy of the picture is made: two textures of the window's size (six megabytes each without a graphics card) were
    // borrowed for as long as any effect played, and a copy of the picture made every frame.
    private void RunEffects(Camera camera, Easel easel)
    {
        easel.Resolve(Gl.ColorBit | Gl.DepthBit);
        var outer = _effected;
        _effected = easel;
        var picture = easel.PictureTexture;
        var source = picture;
        var destination = RenderTexture.GetTemporary(source.Width, source.Height);
        _passes.SceneDepth = easel.Picture.Depth;
        for (var i = 0; i < camera.Effects.Count; )
        {
            var effect = camera.Effects[i];
            try
            {
                effect.OnRenderImage(source, destination);
                (source, destination) = (destination, source);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }

            // An effect that has just ended is off the list, and the next has its place.
            if (effect.IsActiveAndEnabled)
                i++;
        }
        _passes.SceneDepth = null;
        var result = IdOf(source);
        _effected = outer;
        easel.Canvas.Bind();
        // A picture drawn with samples is only a copy of what they hold, which the frame resolves again at its end.
        if (source != picture || easel.Canvas != easel.Picture)
            _passes.Draw(result);
        RenderTexture.ReleaseTemporary(source == picture ? destination : source);
    }

    // The driver is handed what the cameras drew, and begins on it while the work goes on; the picture is then finished
    // as it is resolved. The lobby's first frame waited there for some thirty milliseconds.
    private static unsafe void WorkBesidePicture(Action work)
    {
        Gl.Flush();
        Log.Guard(work);
    }

    private unsafe void Present(Easel? screen, DrawSettings settings, bool glows)
    {
        if (screen is null)
        {
            GpuState.BindWindow();
            Gl.ClearColor(0, 0, 0, 1);
            Gl.Clear(Gl.ColorBit);
            return;
        }
        screen.Resolve();
        var picture = screen.Picture.Color!;
        if (glows)
        {
            PresentGlowing(picture);
        }
        else
        {
            GpuState.BindWindow();
            _passes.Draw(picture, settings.SmoothsEdges ? _smooth : null, ontoWindow: true);
        }
    }

    private void PresentGlowing(GpuTexture picture)
    {
        const int Extract = 0,
            BlurAcross = 1,
            BlurDown = 2,
            Add = 3;
        var first = RenderTexture.GetTemporary(picture.Width / GlowShrink, picture.Height / GlowShrink);
        var second = RenderTexture.GetTemporary(first.Width, first.Height);
        SurfaceOf(first).Bind();
        _passes.Draw(picture, _glow, Extract);
        Blit(first, second, _glow, BlurAcross);
        Blit(second, first, _glow, BlurDown);
        _glow.SetTexture("Glow", first);
        GpuState.BindWindow();
        _passes.Draw(picture, _glow, Add, ontoWindow: true);
        RenderTexture.ReleaseTemporary(first);
        RenderTexture.ReleaseTemporary(second);
    }

    private Surface SurfaceOf(RenderTexture texture)
    {
        if (_effected is { } easel && texture == easel.PictureTexture)
            return easel.PictureColor;
        if (_targets.Find(texture) is { } known)
            return known;
        var bound = Raylib_cs.Rlgl.GetActiveFramebuffer();
        Span<int> viewport = stackalloc int[4];
        Gl.GetViewport(viewport);
        var surface = _targets.Store(texture, new Surface(texture.Width, texture.Height));
        surface.Clear(Color.Clear);

        // A texture may first be met in the middle of someone's drawing.
        Raylib_cs.Rlgl.EnableFramebuffer(bound);
        Raylib_cs.Rlgl.Viewport(viewport[0], viewport[1], viewport[2], viewport[3]);
        return surface;
    }

    private static bool TakesPictures(ReadOnlySpan<Camera> cameras)
    {
        foreach (var camera in cameras)
            if (camera.Target is not null)
                return true;
        return false;
    }

    private static (int Width, int Height) ScreenSize()
    {
        var size = Vector2.Max(Screen.Size * Graphics.ResolutionScale, Vector2.One);
        return ((int)size.X, (int)size.Y);
    }

    private Easel ScreenEasel(int samples) => ScreenEasel(ScreenSize(), samples);

    private Easel ScreenEasel((int Width, int Height) size, int samples)
    {
        var (width, height) = size;
        if (
            _screen is { } known
            && (known.Picture.Width, known.Picture.Height, known.Samples) == (width, height, samples)
        )
            return known;
        _screen?.Dispose();
        return _screen = new Easel(width, height, samples);
    }

    // Beneath an opaque cover nobody sees the picture, which is drawn only for what its first drawing makes: the light,
    // the meshes put on the card, the driver's states. At an eighth of the window's size each way, the rasteriser
    // shades next to nothing; at the window's size a battle's first picture beneath the cover took as long again as
    // the light that it first made. Made for the frame, since it is needed once a battle.
    private static Easel HiddenEasel(int samples)
    {
        var size = Vector2.Max(Screen.Size * Graphics.ResolutionScale / HiddenShrink, Vector2.One);
        return new Easel((int)size.X, (int)size.Y, samples);
    }

    // A picture taken once, such as a portrait, lets its easel go at the frame's end; a camera that draws into its
    // texture frame after frame keeps one.
    private Easel EaselFor(RenderTexture target, bool isOnePicture)
    {
        var size = (target.Width, target.Height);
        if (!_easels.TryGetValue(size, out var easel))
            _easels[size] = easel = new Easel(size.Width, size.Height, TextureSamples) { IsForOnePicture = true };
        easel.IsForOnePicture &= isOnePicture;
        easel.LastUsed = Time.RealElapsedExact;
        return easel;
    }

    /// <summary>
    /// Lets go of the easels that only pictures taken at once have used, at a frame's end. A frame that is not drawn
    /// calls it too, so that they do not wait for the next one that is.
    /// </summary>
    public void LetGoOfPictureEasels()
    {
        TakeBack();
        _picturedSizes.Clear();
        foreach (var (size, easel) in _easels)
            if (easel.IsForOnePicture && _easels.Remove(size))
            {
                using var session = new Session(this);
                easel.Dispose();
            }
    }

    // Every frame, so that what a place that has been left held is off the card before the next place is put on it.
    private void Sweep()
    {
        _meshes.Sweep();
        _targets.Sweep();
        _picturedSizes.Clear();
        foreach (var (size, easel) in _easels)
            if (
                (easel.IsForOnePicture || Time.RealElapsedExact - easel.LastUsed > SecondsEaselsAreKept)
                && _easels.Remove(size)
            )
                easel.Dispose();
        NativeHeap.TrimIfWorthIt();
    }

    /// <summary>Holds OpenGL in the renderer's state; calls made from inside an effect nest.</summary>
    private readonly ref struct Session : IDisposable
    {
        private readonly WorldRenderer _renderer;

        public Session(WorldRenderer renderer)
        {
            _renderer = renderer;
            renderer.TakeBack();
            if (renderer._nesting++ == 0)
                GpuState.Enter();
        }

        public void Dispose()
        {
            if (--_renderer._nesting == 0)
                GpuState.Leave();
        }
    }
}
