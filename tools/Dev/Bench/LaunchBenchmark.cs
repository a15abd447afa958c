using System.Diagnostics;
using System.Runtime.InteropServices;
using FrameWork;
using Windage.Desktop;

namespace Windage.Dev.Bench;

/// <summary>
/// Starts the built game, as a player does, again and again on one data folder, and times each start until the lobby
/// is up. A bare program that only opens the window and one keyed database is timed in between, as the floor.
/// </summary>
public sealed partial class LaunchBenchmark : IBenchmark
{
    private const int Rounds = 5;
    private const double LongestStartSeconds = 90;
    private const int Terminate = 15;

    public string Name => "launch";

    public IEnumerable<Measurement> Run()
    {
        var (game, tool) = (BuiltGame.Executable(), BuiltGame.Tool());
        using var home = new ScratchFolder();
        var dataFolder = Path.Combine(home.Path, DesktopGame.Title);

        // The first start makes the save; players start on one that exists.
        StartGame(game, home.Path, dataFolder);
        List<double> starts = [],
            bare = [];
        for (var i = 0; i < Rounds; i++)
        {
            starts.Add(StartGame(game, home.Path, dataFolder));
            bare.Add(StartBare(tool, home.Path, dataFolder));
        }
        var (start, floor) = (Median(starts), Median(bare));
        return
        [
            new("launch.lobby_s", start, 2),
            new("launch.bare_s", floor),
            new("launch.times_bare", start / floor, 2.5),
        ];
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static double StartGame(string executable, string home, string dataFolder)
    {
        // The last run's log holds the line too.
        var log = Path.Combine(dataFolder, "game.log");
        if (File.Exists(log))
            File.Delete(log);
        var watch = Stopwatch.StartNew();
        using var game = Start(new ProcessStartInfo(executable), home);
        while (!HasLine(log, GamePlay.StartedMessage))
        {
            if (game.HasExited || watch.Elapsed.TotalSeconds > LongestStartSeconds)
                throw new DriverException(
                    $"The game did not reach its lobby: {game.StandardError.ReadToEnd()}{Tail(log)}"
                );
            Thread.Sleep(5);
        }
        var seconds = watch.Elapsed.TotalSeconds;
        QuitInOrder(game);
        return seconds;
    }

    private static double StartBare(string tool, string home, string dataFolder)
    {
        var watch = Stopwatch.StartNew();
        using var bare = Start(new ProcessStartInfo("dotnet", [tool, "bare", dataFolder]), home);
        if (bare.StandardOutput.ReadLine() != BareCommand.ReadyLine)
            throw new DriverException($"The bare program failed: {bare.StandardError.ReadToEnd()}");
        var seconds = watch.Elapsed.TotalSeconds;
        bare.WaitForExit();
        return seconds;
    }

    private static Process Start(ProcessStartInfo start, string home)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.Environment["XDG_DATA_HOME"] = home;
        return Process.Start(start)!;
    }

    private static bool HasLine(string path, string text)
    {
        try
        {
            using var reader = new StreamReader(
                new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
            );
            return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static string Tail(string path) =>
        File.Exists(path) ? "\n" + string.Join('\n', File.ReadLines(path).TakeLast(10)) : "";

    // As the window's close does, so that the next start finds its save closed in order.
    private static void QuitInOrder(Process game)
    {
        _ = SendSignal(game.Id, Terminate);
        if (!game.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            game.Kill();
            throw new DriverException("The game did not quit when asked to.");
        }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int process, int signal);
}
