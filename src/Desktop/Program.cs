using System.Runtime;
using System.Runtime.InteropServices;
using Windage.Desktop;
using Windage.Engine.Content;
using Windage.RaylibHost;

// A sixth of what the start allocates on its way to the lobby. Held off for all of it, the start kept its garbage to the
// lobby, whose resident mark was some 450 MB; past this the collector takes over, at about a tenth of a processor
// second more to the lobby, and the mark there is under 400 MB.
StartUpCollector.HoldOff(16L << 20);
var dataFolder = DesktopSettings.UserDataFolder;
Dictionary<string, string> settings = [];
try
{
    WarmUp.Begin();
    settings = DesktopSettings.Read();

    // Before the log is opened: a second copy must not even replace that.
    using var claim = DataFolderClaim.Take(dataFolder);
    // The runtime notes what this run compiles and, at the next start, compiles it ahead on another thread: the
    // library generics over the game's own types have no code compiled ahead, and the start needs a thousand of them.
    // A note that no longer fits the game is passed over.
    ProfileOptimization.SetProfileRoot(dataFolder);
    ProfileOptimization.StartProfile("start.jitprofile");
    using var log = new LogFile(dataFolder);
    RunWindow(game => game.Start(), log.Write, prepares: true);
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
        game.Prepare();
    var window = GameWindow.Open(DesktopGame.Title, DesktopGame.FirstWindow.Width, DesktopGame.FirstWindow.Height);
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
