using System.Runtime.InteropServices;
using Windage.Desktop;
using Windage.Engine.Content;
using Windage.RaylibHost;

var dataFolder = DesktopSettings.UserDataFolder;
try
{
    WarmUp.Begin();

    // Before the log is opened: a second copy must not even replace that.
    using var claim = DataFolderClaim.Take(dataFolder);
    using var log = new LogFile(dataFolder);
    RunWindow(game => game.Start(), log.Write, prepares: true);
    return 0;
}
catch (Exception failure) when (failure is ContentException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"{DesktopGame.Title} cannot start: {failure.Message}");
    if (failure is DataFolderException refusal)
        RunWindow(_ => RefusalNotice.Show(refusal));
    return 1;
}

void RunWindow(Action<DesktopGame> start, Action<LogEntry>? log = null, bool prepares = false)
{
    using var game = new DesktopGame(new RuntimeOptions { DataFolder = dataFolder, Settings = DesktopSettings.Read() });
    if (log != null)
        Log.Written += log;

    using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
    using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);

    if (prepares)
        game.Prepare();
    var window = GameWindow.Open(DesktopGame.Title, 1600, 900);
    start(game);
    window.Run();
}

// The game gets to close its saves, as it does when its window is closed.
static void QuitInOrder(PosixSignalContext signal)
{
    signal.Cancel = true;
    Schedule.Post(App.Quit);
}
