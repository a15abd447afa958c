using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using FrameWork;
using Windage.Desktop;

namespace Windage.Dev.Bench;

/// <summary>
/// Starts the game that <c>dotnet run -c Release</c> starts, as a player does: first on an empty data folder, as a new
/// player's first start, then again and again on the save that it made, timing each start until the lobby is up. A bare
/// program that only opens the window and the save is timed in between, as the floor. Both run on the same few cores,
/// pinned, and each start's processor time is counted beside its wall time, so that the figures do not move with how
/// many cores the machine's other work leaves free. The graphics driver's cache of compiled shaders is the benchmark's
/// own: empty for the first starts of a machine that has never run the game, and otherwise the one that the game's
/// own starts filled, so that no figure depends on what the machine's earlier runs left in the user's cache.
/// </summary>
public sealed partial class LaunchBenchmark : IBenchmark
{
    private const int FirstStarts = 3,
        Rounds = 5,
        PinnedCores = 4;
    private const double LongestStartSeconds = 90;
    private const int Terminate = 15;
    private const double Megabyte = 1 << 20;

    // A new player's first start against the bare program's, on the same cores in the same run: seconds alone move
    // with the machine and with how busy it is (0.92 s nearly alone, 1.2-1.6 s beside other work), the ratio less.
    private const double FirstLobbyTimesBare = 5;

    // Where the graphics driver keeps the shaders that it has compiled, read when a window opens.
    private const string ShaderCacheVariable = "MESA_SHADER_CACHE_DIR";

    // A first start compiles some shaders only after its lobby is up, and a slower one draws a few others: after two
    // starts the cache holds what every later start draws.
    private const int StartsThatFillTheCache = 2;

    // A player stays at the lobby, and its resident mark goes on rising there for a few seconds as the lobby prepares
    // what its windows will need on workers and the collector's passes take its garbage: it stood still from some three
    // seconds after the lobby was up. The first starts read it again after standing there this long.
    private const double StandAtTheLobbySeconds = 10;

    public string Name => "launch";

    public IEnumerable<Measurement> Run()
    {
        var (game, tool) = (BuiltGame.Executable(), BuiltGame.Tool());
        var cores = Cores();
        List<Start> uncached = [],
            firsts = [],
            starts = [],
            bare = [];
        for (var i = 0; i < FirstStarts; i++)
        {
            using ScratchFolder empty = new(),
                noShaders = new();
            uncached.Add(StartGame(game, cores, empty.Path, noShaders.Path));
        }
        using ScratchFolder home = new(),
            shaders = new();
        // The first start makes the save; players start on one that exists.
        for (var i = 0; i < StartsThatFillTheCache; i++)
            StartGame(game, cores, home.Path, shaders.Path);
        for (var i = 0; i < FirstStarts; i++)
        {
            using var empty = new ScratchFolder();
            firsts.Add(StartGame(game, cores, empty.Path, shaders.Path, StandAtTheLobbySeconds));
        }
        var dataFolder = Path.Combine(home.Path, DesktopGame.Title);
        for (var i = 0; i < Rounds; i++)
        {
            starts.Add(StartGame(game, cores, home.Path, shaders.Path));
            bare.Add(StartBare(tool, cores, home.Path, dataFolder, shaders.Path));
        }
        var (first, start, floor) = (Start.Median(firsts), Start.Median(starts), Start.Median(bare));
        var firstEver = Start.Median(uncached);
        return
        [
            new("launch.cores", cores.Count),
            new("launch.first_lobby_s", first.Seconds),
            new("launch.first_lobby_cpu_s", first.ProcessorSeconds),
            new("launch.first_lobby_times_bare", first.Seconds / floor.Seconds, FirstLobbyTimesBare),
            new("launch.first_lobby_cpu_times_bare", first.ProcessorSeconds / floor.ProcessorSeconds),
            new("launch.first_lobby_peak_mb", first.PeakMegabytes, 400),
            new("launch.first_lobby_settled_peak_mb", first.SettledPeakMegabytes, 400),
            new("launch.uncached_first_lobby_s", firstEver.Seconds),
            new("launch.uncached_first_lobby_cpu_s", firstEver.ProcessorSeconds),
            new("launch.uncached_first_lobby_peak_mb", firstEver.PeakMegabytes),
            new("launch.lobby_s", start.Seconds, 2),
            new("launch.lobby_cpu_s", start.ProcessorSeconds),
            new("launch.lobby_peak_mb", start.PeakMegabytes, 400),
            new("launch.bare_s", floor.Seconds),
            new("launch.bare_cpu_s", floor.ProcessorSeconds),
            new("launch.times_bare", start.Seconds / floor.Seconds, 4.5),
            new("launch.cpu_times_bare", start.ProcessorSeconds / floor.ProcessorSeconds),
        ];
    }

    /// <summary>
    /// One start: its wall time, the processor time of all its threads, and its resident high-water mark, as the lobby
    /// is up and, for a start that stood at the lobby a while, then.
    /// </summary>
    internal sealed record Start(double Seconds, double ProcessorSeconds, double PeakMegabytes)
    {
        public double SettledPeakMegabytes { get; init; } = PeakMegabytes;

        // Each figure's own median, so that one slow start does not choose the others.
        public static Start Median(List<Start> starts) =>
            new(
                Middle(starts.ConvertAll(start => start.Seconds)),
                Middle(starts.ConvertAll(start => start.ProcessorSeconds)),
                Middle(starts.ConvertAll(start => start.PeakMegabytes))
            )
            {
                SettledPeakMegabytes = Middle(starts.ConvertAll(start => start.SettledPeakMegabytes)),
            };

        private static double Middle(List<double> values) => values.Order().ElementAt(values.Count / 2);
    }

    // The same cores every run: the first few that this process may use.
    internal static List<int> Cores()
    {
        if (!OperatingSystem.IsLinux())
            throw new DriverException(
                "The launch benchmark pins its starts to cores, which it knows how to do on Linux."
            );
        using var self = Process.GetCurrentProcess();
        var mask = (long)self.ProcessorAffinity;
        return [.. Enumerable.Range(0, 64).Where(core => (mask >> core & 1) != 0).Take(PinnedCores)];
    }

    internal static Start StartGame(
        string executable,
        List<int> cores,
        string home,
        string shaderCache,
        double standSeconds = 0
    )
    {
        var dataFolder = Path.Combine(home, DesktopGame.Title);
        // The last run's log holds the line too.
        var log = Path.Combine(dataFolder, "game.log");
        if (File.Exists(log))
            File.Delete(log);
        var watch = Stopwatch.StartNew();
        using var game = Pinned(executable, [], cores, home, shaderCache);
        while (!HasLine(log, GamePlay.StartedMessage))
        {
            if (game.HasExited || watch.Elapsed.TotalSeconds > LongestStartSeconds)
                throw new DriverException(
                    $"The game did not reach its lobby: {game.StandardError.ReadToEnd()}{Tail(log)}"
                );
            Thread.Sleep(5);
        }
        var start = Measure(game, watch);
        if (standSeconds > 0)
        {
            if (game.WaitForExit(TimeSpan.FromSeconds(standSeconds)))
                throw new DriverException($"The game quit at its lobby: {game.StandardError.ReadToEnd()}{Tail(log)}");
            start = start with { SettledPeakMegabytes = HighWater(game.Id) };
        }
        QuitInOrder(game);
        return start;
    }

    internal static Start StartBare(string tool, List<int> cores, string home, string dataFolder, string shaderCache)
    {
        var watch = Stopwatch.StartNew();
        using var bare = Pinned("dotnet", [tool, "bare", dataFolder], cores, home, shaderCache);
        if (bare.StandardOutput.ReadLine() != BareCommand.ReadyLine)
            throw new DriverException($"The bare program failed: {bare.StandardError.ReadToEnd()}");
        var start = Measure(bare, watch);
        bare.WaitForExit();
        return start;
    }

    private static Start Measure(Process process, Stopwatch watch)
    {
        var seconds = watch.Elapsed.TotalSeconds;
        process.Refresh();
        return new(seconds, process.TotalProcessorTime.TotalSeconds, HighWater(process.Id));
    }

    // The kernel's high-water mark of the resident size, in kilobytes on its line.
    private static double HighWater(int process)
    {
        foreach (var line in File.ReadLines($"/proc/{process}/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture)
                    * 1024
                    / Megabyte;
        return 0;
    }

    // taskset replaces itself with the program, which keeps its process.
    private static Process Pinned(string program, string[] arguments, List<int> cores, string home, string shaderCache)
    {
        var start = new ProcessStartInfo("taskset", ["-c", string.Join(',', cores), program, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["XDG_DATA_HOME"] = home;
        start.Environment[ShaderCacheVariable] = shaderCache;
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
    internal static void QuitInOrder(Process game)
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
