using FrameWork.Data;
using Windage.Desktop;
using ConfigFlags = Raylib_cs.ConfigFlags;
using Raylib = Raylib_cs.Raylib;

namespace Windage.Dev.Bench;

/// <summary>
/// The least that any start of the game does: open the window and one keyed database, then close. As the game does,
/// the database's key is worked out on another thread while the window opens, so that the floor holds the same work
/// in the same order as a start.
/// </summary>
public sealed class BareCommand : IDevCommand
{
    public const string ReadyLine = "ready";

    public string Name => "bare";

    public string Usage =>
        "DATA_FOLDER: opens the window and the save there, says 'ready' and closes; the floor under a start";

    public int Run(string[] arguments)
    {
        if (new CommandLine(arguments, Usage).Words is not [var folder])
        {
            Console.Error.WriteLine($"./dev {Name} {Usage}");
            return 2;
        }
        var password = DesktopSettings.Read()[DataMgr.PasswordSetting];
        var save = Task.Run(() =>
            new SqlConnection(Path.Combine(folder, DataMgr.PlayerFileName), password, SqlOpenFlags.ReadOnly)
        );
        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        var (width, height) = DesktopGame.FirstWindow;
        Raylib.InitWindow(width, height, DesktopGame.Title);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        using (save.Result) { }
        Console.WriteLine(ReadyLine);
        Raylib.CloseWindow();
        return 0;
    }
}
