using System.Runtime.InteropServices;
using FrameWork.Data;
using Windage.Desktop;
using Windage.Engine.Content;
using Windage.Engine.UI;
using Windage.RaylibHost;
using Windage.RaylibHost.Audio;
using Windage.RaylibHost.Rendering;

PlayerStart.HoldOffCollector();
var dataFolder = DesktopSettings.UserDataFolder;
Dictionary<string, string> settings = [];
try
{
    PlayerStart.WarmUp();
    settings = DesktopSettings.Read();
    using var start = PlayerStart.Claim(dataFolder);
    RunWindow(
        game =>
        {
            start.BeginRecord();
            game.Start();
        },
        start.Write,
        prepares: true
    );
    return 0;
}
catch (Exception failure) when (failure is ContentException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"{DesktopGame.Title} cannot start: {failure.Message}");
    // The notices need none of the settings, so a broken file is told of as the others are.
    if (failure is DataFolderException refusal)
        RunWindow(_ => RefusalNotice.Show(refusal));
    else if (failure is ContentException broken && broken.Problems.Any(IsAboutSettings))
        RunWindow(_ => RefusalNotice.Show(broken));
    return 1;
}

static bool IsAboutSettings(ContentProblem problem) => Path.GetFileName(problem.Where.File) == DesktopSettings.FileName;

void RunWindow(Action<DesktopGame> start, Action<LogEntry>? log = null, bool prepares = false)
{
    using var game = new DesktopGame(new RuntimeOptions { DataFolder = dataFolder, Settings = settings });
    if (log != null)
        Log.Written += log;

    using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => QuitInOrder(game, signal));
    using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => QuitInOrder(game, signal));

    if (prepares)
    {
        // The large pictures drawn, the start screen's backdrop among them, are kept for the next start as the light
        // is, and a first start takes those that the build drew.
        // So are the databases' keys, sealed, which the next start would otherwise stretch from the password again.
        game.Runtime.Provide(new KeptKeys(Path.Combine(dataFolder, KeptKeys.FolderName)));
        game.Runtime.Provide(
            new KeptPictures(
                Path.Combine(dataFolder, KeptPictures.FolderName),
                Path.Combine(AppContext.BaseDirectory, KeptPictures.FolderName)
            )
        );
        // So are the large templates' trees as expanded, the first scene's among them, which a first start takes from
        // those that the build expanded.
        game.Runtime.Provide(
            new KeptTrees(
                Path.Combine(dataFolder, KeptTrees.FolderName),
                Path.Combine(AppContext.BaseDirectory, KeptTrees.FolderName),
                typeof(DataMgr).Assembly
            )
        );
        game.Prepare();
        SoundOutput.OpenAhead();
    }
    var window = GameWindow.Open(DesktopGame.Title, DesktopGame.FirstWindow.Width, DesktopGame.FirstWindow.Height);
    // A place's light, drawn once, is kept for the next start and the next visit; a first start takes what the build
    // drew of the lobby's.
    if (prepares)
        window.Renderer.KeepLightIn(
            Path.Combine(dataFolder, KeptLight.FolderName),
            Path.Combine(AppContext.BaseDirectory, KeptLight.FolderName)
        );
    start(game);
    window.Run();
}

// The game gets to close its saves, as it does when its window is closed. The signal arrives on a thread that does not
// belong to the game, so the request to quit is handed to the game by name.
static void QuitInOrder(DesktopGame game, PosixSignalContext signal)
{
    signal.Cancel = true;
    game.Runtime.Enter(() => Schedule.Post(App.Quit));
}
