using System.Runtime.InteropServices;
using Windage.Desktop;
using Windage.Engine.Content;
using Windage.RaylibHost;

try
{
    var dataFolder = Directory.CreateDirectory(DesktopSettings.UserDataFolder).FullName;
    using var log = new LogFile(dataFolder);
    using var game = new DesktopGame(new RuntimeOptions { DataFolder = dataFolder, Settings = DesktopSettings.Read() });
    Log.Written += log.Write;

    using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
    using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);

    var window = GameWindow.Open(DesktopGame.Title, 1600, 900);
    game.Start();
    window.Run();
    return 0;
}
catch (Exception failure) when (failure is ContentException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"{DesktopGame.Title} cannot start: {failure.Message}");
    return 1;
}

// The game gets to close its saves, as it does when its window is closed.
static void QuitInOrder(PosixSignalContext signal)
{
    signal.Cancel = true;
    Schedule.Post(App.Quit);
}
