using FrameWork;
using FrameWork.Data;
using SDK;
using Windage.Desktop.Sdk;
using Windage.Engine.Rendering;
using Windage.Engine.UI;

namespace Windage.Desktop;

/// <summary>
/// The game with everything that the desktop supplies to it. The window, the developer tool and the tests
/// all put it together here, so they run the same thing.
/// </summary>
public sealed class DesktopGame : IDisposable
{
    public const string Title = "Windage";

    /// <summary>The size that the window opens at, or smaller where the monitor leaves less room.</summary>
    public static readonly (int Width, int Height) FirstWindow = (1600, 900);

    private const string FirstScene = "Scene/UIScene/UIScene";

    private readonly Dictionary<string, string> _settings;
    private Task? _firstScene;
    private Task<LocalServer?>? _server;

    public DesktopGame(RuntimeOptions options)
    {
        _settings = new(options.Settings, StringComparer.OrdinalIgnoreCase);
        Runtime = new(options with { Settings = _settings });
    }

    public Runtime Runtime { get; }

    /// <summary>
    /// Begins the work of <see cref="Start"/> that needs no window on other threads: the first scene's template, and
    /// the server with its database and a first connection, while the caller opens the window. Start begins it if the
    /// caller has not.
    /// </summary>
    public void Prepare()
    {
        if (_firstScene is not null)
            return;
        _firstScene = SceneLoader.Prepare(FirstScene);
        // The config tables' key, which the save shares, takes a core for a fifth of a second, and the start's data
        // step waited for it once the sign-in had come to answer sooner: it is begun beside the window.
        DataMgr.PrepareConfigKey();
        if (App.Setting(Platform.GateSetting) == "")
            _server = Background.InTurn(() =>
            {
                var server = LocalServer.TryStart(Runtime.Options);
                if (server is not null)
                    _ = Runtime.Get<Network>().WarmUp(server.Address);
                return server;
            });
    }

    /// <summary>Loads the scene that holds the game's root, whose start-up chain then runs frame by frame.</summary>
    public void Start()
    {
        Prepare();
        Directory.CreateDirectory(App.DataFolder);
        // Before the controls, which read it, and before the start-up sets the frame rate.
        Runtime.Provide(new DesktopOptions());
        Runtime.Provide(new BattleControls());
        Runtime.Provide(new WindowKeys());
        if (TakeServer() is { } server)
            _settings[Platform.GateSetting] = Runtime.Provide(server).Address;
        DesktopSdk.Install();
        // The tables are read on a thread while the first scene is put together, rather than from the first step on,
        // as soon as their key is worked out.
        DataMgr.Instance.ReadConfigAhead();
        _firstScene?.GetAwaiter().GetResult();
        Scenes.Active = SceneLoader.Load(FirstScene);
        // The start screen's backdrop is drawn while the first frame runs the start-up's first steps.
        if (Graphics.Device is not null)
            UISystem.Current.DrawPicturesAhead();
    }

    public void Dispose()
    {
        // What was begun for a start that never came must not work on in a closing runtime.
        Settle(_firstScene);
        Settle(_server);
        if (_server is { IsCompletedSuccessfully: true } unused)
            unused.Result?.Dispose();
        Runtime.Dispose();
    }

    private static void Settle(Task? work)
    {
        try
        {
            work?.Wait();
        }
        catch (AggregateException) { }
    }

    private LocalServer? TakeServer()
    {
        var prepared = _server;
        _server = null;
        return prepared?.GetAwaiter().GetResult();
    }
}
