using Windage.Engine.Rendering;
using Windage.Engine.UI;
using Windage.RaylibHost.Gpu;
using Windage.RaylibHost.Rendering;
using ConfigFlags = Raylib_cs.ConfigFlags;
using KeyboardKey = Raylib_cs.KeyboardKey;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Windage.RaylibHost;

/// <summary>The desktop window: it draws the world and then the UI, and closes with its runtime.</summary>
public sealed class GameWindow : FrameSystem, IDisposable
{
    // Half of the canvas's height: the kit's smallest text is 13 pixels tall there, and still read at arm's length.
    private const int LeastWidth = 960,
        LeastHeight = 540;

    // The start screen's pictures shown a second at most, after its first: its bar moves on every frame. Without a
    // graphics card each picture takes all the processor's cores some 15 ms to finish, beside the start's own work on
    // them: there the bar moves five times a second, and a first start reaches its lobby some 20 ms sooner.
    private const double StartPicturesASecond = 15,
        SoftwareStartPicturesASecond = 5;

    private readonly TextureCache _textures = new();
    private readonly WindowInput _input = new();
    private readonly UIRenderer _ui;
    private readonly ShownFrame _shown = new();
    private readonly PictureShowing _showing = new(new WindowPictures());
    private int _frameCap;
    private bool? _hasVerticalSync;

    // Whether the last frame drew the world while it stood still, so that its picture can stand for it.
    private bool _drewStillWorld;
    private (int Width, int Height)? _windowedSize;
    private (int Width, int Height) _least = (LeastWidth, LeastHeight);
    private readonly HashSet<string> _toldWorldFaults = [];

    private GameWindow()
    {
        Renderer = new WorldRenderer(_textures) { IsHoldingPicture = () => _showing.IsHolding };
        _textures.GpuOnly = texture => texture is RenderTexture ? Renderer.IdOf(texture) : null;
        _ui = new UIRenderer(_textures);
        Graphics.Device = Renderer;
    }

    public override FramePhase Phase => FramePhase.Draw;

    public WorldRenderer Renderer { get; }

    /// <summary>The draw calls of the last frame: the world's and the UI's.</summary>
    public int DrawCalls => Renderer.DrawCalls + _ui.DrawCalls;

    /// <summary>What the card holds for the game now, and what textures keep of their pixels besides.</summary>
    public GraphicsMemory Held()
    {
        var (meshes, meshBytes) = Renderer.Meshes.Held();
        var (textures, textureBytes, keptBytes) = _textures.Held();
        return new(meshes, meshBytes, textures, textureBytes, keptBytes);
    }

    /// <summary>Set by <see cref="Run"/>. A driver that steps the runtime itself draws only when it wants to.</summary>
    public bool DrawsEveryFrame { get; set; }

    /// <summary>
    /// Opens the running runtime's window at a size, or smaller where the monitor that it opens on leaves less room
    /// beside the desktop's bars. With no display, says so in one line and ends the process.
    /// </summary>
    public static GameWindow Open(string title, int width, int height)
    {
        NativeHeap.MapLargeBlocksApart();
        NoiseTexture.Prepare();
        RaylibLog.Listen();
        // Hidden until it has its size: the monitor is known only once the window is open.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, title);
        FitToMonitor(width, height);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        // A window asked for smaller than the least, as a picture of a small screen is, keeps the size it was asked for.
        var least = (Math.Min(width, LeastWidth), Math.Min(height, LeastHeight));
        Raylib.SetWindowMinSize(least.Item1, least.Item2);
        Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var window = Runtime.Current.Provide(new GameWindow());
        window._least = least;
        window._input.Listen();
        return window;
    }

    // Shrinks the new window to the room of its monitor, keeping its shape, and centres it there.
    private static void FitToMonitor(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return;
        var room = WindowRoom.On(monitorWidth, monitorHeight, LeastWidth, LeastHeight);
        var (fitWidth, fitHeight) = WindowRoom.Fit(width, height, room);
        if ((fitWidth, fitHeight) == (width, height))
            return;
        Raylib.SetWindowSize(fitWidth, fitHeight);
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition(
            (int)corner.X + (monitorWidth - fitWidth) / 2,
            (int)corner.Y + (monitorHeight - fitHeight) / 2
        );
    }

    /// <summary>Whether each press and release reaches the game, however short, or only how the buttons stand at each frame.</summary>
    public bool HearsEveryEvent => _input.HearsEveryEvent;

    /// <summary>Hands what the keyboard and mouse did since the last frame to the game, as <see cref="Run"/> does before each step.</summary>
    public void ReadDevices()
    {
        ShowChosenSize();
        KeepLeastSize();
        _input.Poll();
    }

    // A window manager holds the window to its least size as it is dragged; where none does (or one ignores the
    // window's hints), a window made smaller is brought back to it at the next frame.
    private void KeepLeastSize()
    {
        if (
            Raylib.IsWindowMinimized()
            || Raylib.IsWindowFullscreen()
            || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)
        )
            return;
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (width >= _least.Width && height >= _least.Height)
            return;
        Raylib.SetWindowSize(Math.Max(width, _least.Width), Math.Max(height, _least.Height));
    }

    /// <summary>Plays, on the real keyboard and mouse, until the window is closed or the game quits.</summary>
    public void Run()
    {
        Audio.SoundOutput.Open();
        DrawsEveryFrame = Renderer.IsRealTime = true;
        while (!App.IsQuitRequested && !Raylib.WindowShouldClose())
        {
            ShowAsChosen();
            App.SetFocus(Raylib.IsWindowFocused());
            ReadDevices();
            Runtime.Current.Step();
        }
    }

    // The frame rate, vertical sync and full screen, as the game and the player have them now.
    private void ShowAsChosen()
    {
        // Raylib takes a rate of 0 for no cap.
        var cap = App.IsFrameCapLifted ? 0 : App.TargetFrameRate;
        if (_frameCap != cap)
            Raylib.SetTargetFPS(_frameCap = cap);
        if (_hasVerticalSync != Screen.HasVerticalSync)
        {
            // The swap's interval is the context's.
            Renderer.TakeBack();
            _hasVerticalSync = Screen.HasVerticalSync;
            if (Screen.HasVerticalSync)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        ShowChosenSize();
        if (Screen.IsFullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            Raylib.ToggleBorderlessWindowed();
    }

    // The size that the player last left the window at, cut to the room of its monitor, and the window moved back onto
    // that monitor where the larger size would have hung off it: the window opened smaller, centred, and without a
    // window manager nobody else moves it. Only a window that is not full screen takes the size; one that is gets it
    // as it comes back.
    private void ShowChosenSize()
    {
        if (
            Screen.IsFullScreen
            || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)
            || Screen.WindowedSize is not { } wanted
            || wanted == _windowedSize
        )
            return;
        _windowedSize = wanted;
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            Raylib.SetWindowSize(Math.Max(wanted.Width, LeastWidth), Math.Max(wanted.Height, LeastHeight));
            return;
        }
        var room = WindowRoom.On(monitorWidth, monitorHeight, LeastWidth, LeastHeight);
        var size = WindowRoom.Cut(wanted.Width, wanted.Height, room, (LeastWidth, LeastHeight));
        var monitorCorner = Raylib.GetMonitorPosition(monitor);
        var corner = Raylib.GetWindowPosition();
        var (x, y) = WindowRoom.Place(
            ((int)corner.X, (int)corner.Y),
            size,
            ((int)monitorCorner.X, (int)monitorCorner.Y, monitorWidth, monitorHeight)
        );
        Raylib.SetWindowSize(size.Width, size.Height);
        if ((x, y) != ((int)corner.X, (int)corner.Y))
            Raylib.SetWindowPosition(x, y);
    }

    public override void Step()
    {
        if (DrawsEveryFrame)
            Draw();
        else
            Renderer.LetGoOfPictureEasels();
    }

    /// <summary>
    /// Draws the world as it stands and shows it. A start screen's picture, with no camera to draw, is shown as the
    /// next frame begins to draw, or by a frame passed over before that once the driver has finished it: the driver
    /// finishes it while those frames' steps run.
    /// </summary>
    public void Draw()
    {
        var (isDrawn, isPassedOver) = (false, false);
        try
        {
            isPassedOver = Paint(passesOverTheSame: App.IsFrameCapLifted);
            isDrawn = true;
        }
        finally
        {
            if (!isPassedOver)
                Renderer.TakeBack();
            // This also reads the window's events: a frame that fails must not leave it deaf.
            _showing.End(
                isDrawn,
                isPassedOver,
                mayShowLate: App.IsFrameCapLifted && Renderer.DrawsNoCamera && !Raylib.IsWindowMinimized()
            );
            if (isPassedOver)
                GiveWay();
        }
    }

    /// <summary>Takes in the window's new events, as showing a frame does, without drawing one.</summary>
    public void TakeEvents() => Raylib.PollInputEvents();

    // Gives the processor to the work that the start waits for, after a frame that showed nothing new. Beneath a battle's
    // cover the frames wait on nothing but the game's own steps, each a frame or two, and a millisecond's rest in each
    // only made the way in longer: there it gives way only to a thread that is ready to run.
    private static void GiveWay()
    {
        if (App.RestsWhenNothingIsShown)
            Thread.Sleep(1);
        else
            Thread.Yield();
    }

    // The window's own calls for each way of showing a frame.
    private sealed unsafe class WindowPictures : IPictureOutput
    {
        // Set in the driver's stream after a picture handed, and signalled once the driver has finished it.
        private nint _finished;

        public void Hand()
        {
            Rlgl.DrawRenderBatchActive();
            LetGoOfFence();
            _finished = Gl.FenceSync(Gl.CommandsComplete, 0);
            Gl.Flush();
        }

        public void Swap()
        {
            LetGoOfFence();
            Raylib.SwapScreenBuffer();
        }

        // A fence that cannot be asked about says the picture is finished: the swap then waits for it, as without one.
        public bool IsFinished => _finished == 0 || Gl.ClientWaitSync(_finished, 0, 0) != Gl.TimeoutExpired;

        private void LetGoOfFence()
        {
            if (_finished == 0)
                return;
            Gl.DeleteSync(_finished);
            _finished = 0;
        }

        public void Show() => Raylib.EndDrawing();

        public void ReadEvents() => Raylib.PollInputEvents();
    }

    /// <summary>Draws the world as it stands into a PNG file.</summary>
    public void SavePicture(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Renderer.TakeBack();
        Paint();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        bool isSaved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!isSaved)
            throw new IOException($"Could not write the picture {path}.");
    }

    public void Dispose()
    {
        Renderer.TakeBack();
        _showing.ShowHeld();
        Graphics.Device = null;
        _ui.Dispose();
        Renderer.Dispose();
        _textures.Dispose();
        Raylib.CloseWindow();
    }

    /// <param name="passesOverTheSame">
    /// Leaves the window as it is when the frame would show what it shows already, or comes too soon after the last
    /// picture shown, with no camera to draw. The start screen's frames come as fast as they can, and drawing the same
    /// picture again held each of them up.
    /// </param>
    /// <returns>Whether the frame was passed over, which then needs no showing.</returns>
    private bool Paint(bool passesOverTheSame = false)
    {
        var isTooSoon =
            passesOverTheSame
            && Renderer.DrawsNoCamera
            && !Raylib.IsWindowMinimized()
            && _shown.IsTooSoon(
                Screen.Size,
                Time.RealElapsedExact,
                1 / (Gl.IsSoftware ? SoftwareStartPicturesASecond : StartPicturesASecond)
            );
        // A frame passed over draws nothing into the window, and leaves a picture held to the driver until it is done,
        // or until a worker that draws with the window's context has handed it back: it makes no call of the driver's.
        if (isTooSoon)
        {
            if (!Renderer.IsContextLent)
                _showing.ShowHeldIfFinished();
        }
        else
        {
            Renderer.TakeBack();
            _showing.ShowHeld();
        }
        Raylib.BeginDrawing();
        if (Raylib.IsWindowMinimized())
            return false;

        // First, because painting the UI may take pictures of models.
        var overlay = UISystem.Current.Paint();
        if (!passesOverTheSame)
            _shown.Forget();
        // A frame that may have left the last picture held never draws into the window.
        else if (isTooSoon || Renderer.DrawsNoCamera && _shown.Shows(overlay, Screen.Size))
            return true;
        else
            _shown.Remember(overlay, Screen.Size, Time.RealElapsedExact);
        Renderer.TakeBack();
        // A still world's picture shown again is drawn with the same programs and states as every frame's, so that the
        // driver makes nothing new for it: a copy of the window taken into a texture of its own brought the
        // rasteriser's compiler back into memory for the copy, at every battle's way in.
        var isStill = Graphics.IsWorldStill;
        if (!(isStill && _drewStillWorld && Renderer.ShowLastPictureAgain()))
            DrawWorld();
        else
            Renderer.LetGoOfPictureEasels();
        _drewStillWorld = isStill;
        _ui.Draw(overlay);
        return false;
    }

    // A world that cannot be drawn leaves the UI drawn over black rather than the window frozen on its last picture:
    // the player can still read it, pause and leave. Each fault is logged and told once, not at every frame that meets
    // it again.
    private void DrawWorld()
    {
        try
        {
            Renderer.DrawFrame();
        }
        catch (Exception fault)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            if (!_toldWorldFaults.Add(fault.Message))
                return;
            Log.Exception(fault);
            // Whoever is told must not take the rest of the frame, the UI, down with it.
            Log.Guard(Graphics.TellWorldNotDrawn, fault);
        }
    }
}
