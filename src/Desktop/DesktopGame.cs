namespace Windage.Desktop;

/// <summary>
/// The game with everything that the desktop supplies to it. The window, the developer tool and the tests
/// all put it together here, so they run the same thing.
/// </summary>
public sealed class DesktopGame(RuntimeOptions options) : IDisposable
{
    public const string Title = "Windage";

    private const string FirstScene = "Scene/UIScene/UIScene";

    public Runtime Runtime { get; } = new(options);

    /// <summary>Loads the scene that holds the game's root, whose start-up chain then runs frame by frame.</summary>
    public void Start()
    {
        Directory.CreateDirectory(App.DataFolder);
        Runtime.Provide(new BattleControls());
        Scenes.Active = SceneLoader.Load(FirstScene);
    }

    public void Dispose() => Runtime.Dispose();
}
