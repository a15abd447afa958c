using SDK;
using Windage.Desktop.Sdk;

namespace Windage.Desktop;

/// <summary>
/// The game with everything that the desktop supplies to it. The window, the developer tool and the tests
/// all put it together here, so they run the same thing.
/// </summary>
public sealed class DesktopGame : IDisposable
{
    public const string Title = "Windage";

    private const string FirstScene = "Scene/UIScene/UIScene";

    private readonly Dictionary<string, string> _settings;

    public DesktopGame(RuntimeOptions options)
    {
        _settings = new(options.Settings, StringComparer.OrdinalIgnoreCase);
        Runtime = new(options with { Settings = _settings });
    }

    public Runtime Runtime { get; }

    /// <summary>Loads the scene that holds the game's root, whose start-up chain then runs frame by frame.</summary>
    public void Start()
    {
        Directory.CreateDirectory(App.DataFolder);
        Runtime.Provide(new BattleControls());
        if (App.Setting(Platform.GateSetting) == "" && LocalServer.TryStart(Runtime.Options) is { } server)
            _settings[Platform.GateSetting] = Runtime.Provide(server).Address;
        DesktopSdk.Install();
        Scenes.Active = SceneLoader.Load(FirstScene);
    }

    public void Dispose() => Runtime.Dispose();
}
