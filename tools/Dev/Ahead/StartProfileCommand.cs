using System.Diagnostics;
using System.Globalization;
using FrameWork;
using Windage.Desktop;
using Windage.Dev.Bench;

namespace Windage.Dev.Ahead;

/// <summary>
/// Makes the profile that the publish hands to the compiler ahead: the game, published without one, is started as a new
/// player's first start until its lobby is up, with <see cref="FirstCallListener"/> in its process, and the methods that
/// the runtime compiled at their first call before the lobby's line, on any thread, are written as a
/// <see cref="StartProfile"/>. Code made at run time (stubs, expressions) is in no assembly and is passed over, as is a
/// method whose assembly no longer has it; the compiler leaves out what it cannot compile ahead of its own accord.
/// </summary>
public sealed class StartProfileCommand : IDevCommand
{
    /// <summary>The profile in the game's project, from the repository's root.</summary>
    public const string File = "src/Desktop/start.mibc";

    private const double LongestStartSeconds = 90;

    // After the line the game goes on a moment, so that the listing ends with the process, as the game quits.
    private const double AfterTheLineSeconds = 1;

    public string Name => "start-profile";

    public string Usage =>
        "[--starts N] [--out FILE] [--check] [--list FILE]: starts the game, published without a profile, N times (3) as a new player's first start, and writes the methods that the runtime compiled at their first call before the lobby's line, in any of them, as the profile that the publish hands to the compiler ahead ("
        + File
        + "); --check starts the game as it ships instead and only counts them, --list writes them out";

    public int Run(string[] arguments)
    {
        var line = new CommandLine(arguments, Usage, "check");
        var output = line["out"] ?? Path.Combine(BuiltGame.RepositoryRoot(), File);
        var checks = line.Has("check");
        var (game, tool) = (checks ? BuiltGame.Executable() : BuiltGame.UnprofiledExecutable(), BuiltGame.Tool());
        SortedSet<string> methods = new(StringComparer.Ordinal);
        for (int start = 1, starts = line.Get("starts", 3); start <= starts; start++)
        {
            var compiled = FirstStart(game, tool);
            methods.UnionWith(
                compiled
                    .Where(method => method.Text != FirstCallListener.MadeAtRunTimeText)
                    .Select(method => method.Text)
            );
            var madeAtRunTime = compiled.Count(method => method.Text == FirstCallListener.MadeAtRunTimeText);
            Console.WriteLine(
                $"start {start}: {compiled.Count} methods compiled at their first call before the lobby's line, "
                    + $"{compiled.Sum(method => method.Size) / 1024.0:0.0} KB of code; {madeAtRunTime} of them made at run time"
            );
        }
        if (line["list"] is { } list)
            System.IO.File.WriteAllLines(list, methods);
        if (checks)
            return 0;
        List<IDisposable> readers = [];
        try
        {
            StartProfile profile = new(StartProfile.Folder(Path.GetDirectoryName(game)!, readers));
            var passed = 0;
            foreach (var method in methods)
                if (profile.Add(MethodText.Parse(method)) is { } why)
                {
                    passed++;
                    Console.Error.WriteLine($"passed over {method}: {why}");
                }
            System.IO.File.WriteAllBytes(output, profile.Write(Path.GetFileNameWithoutExtension(output)));
            Console.WriteLine($"{profile.Count} methods in {output}; {passed} passed over");
            return 0;
        }
        finally
        {
            foreach (var reader in readers)
                reader.Dispose();
        }
    }

    // The methods listed in the game's process, compiled at their first call before the moment of the lobby's line.
    private static List<(string Text, int Size)> FirstStart(string game, string tool)
    {
        using ScratchFolder home = new();
        var listing = Path.Combine(home.Path, "first-calls.txt");
        ProcessStartInfo start = new(game) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["XDG_DATA_HOME"] = home.Path;
        start.Environment["MESA_SHADER_CACHE_DIR"] = Path.Combine(home.Path, "shaders");
        start.Environment["DOTNET_STARTUP_HOOKS"] = tool;
        start.Environment[FirstCallListener.Variable] = listing;
        // Silent, as the build's recording start is: the sound servers and devices are out of its reach.
        start.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(home.Path, "no-sound");
        start.Environment["ALSA_CONFIG_PATH"] = "/dev/null";
        start.Environment["JACK_NO_START_SERVER"] = "1";
        var log = Path.Combine(home.Path, DesktopGame.Title, "game.log");
        using var process = Process.Start(start)!;
        var watch = Stopwatch.StartNew();
        DateTime? line;
        while ((line = LineTime(log)) is null)
        {
            if (process.HasExited || watch.Elapsed.TotalSeconds > LongestStartSeconds)
                throw new DriverException($"The game did not reach its lobby: {process.StandardError.ReadToEnd()}");
            Thread.Sleep(5);
        }
        Thread.Sleep(TimeSpan.FromSeconds(AfterTheLineSeconds));
        LaunchBenchmark.QuitInOrder(process);
        if (!System.IO.File.Exists(listing))
            throw new DriverException("The game's process listed nothing: it was published without this tool's hook?");
        var last = line.Value.Ticks;
        List<(string, int)> methods = [];
        foreach (var entry in System.IO.File.ReadLines(listing))
            if (
                entry.Split('\t', 4) is [var ticks, _, var size, var method]
                && long.Parse(ticks, CultureInfo.InvariantCulture) <= last
            )
                methods.Add((method, int.Parse(size, CultureInfo.InvariantCulture)));
        return methods;
    }

    // The log stamps its lines with the local time of day to the millisecond; the line falls within that millisecond.
    private static DateTime? LineTime(string log)
    {
        if (!System.IO.File.Exists(log))
            return null;
        using StreamReader reader = new(
            new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
        );
        while (reader.ReadLine() is { } entry)
            if (
                entry.Contains(GamePlay.StartedMessage, StringComparison.Ordinal)
                && entry.Length > 12
                && TimeOnly.TryParseExact(
                    entry.AsSpan(0, 12),
                    "HH:mm:ss.fff",
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.None,
                    out var time
                )
            )
            {
#pragma warning disable RS0030 // The log's own clock, which is the machine's.
                var today = DateTime.Now;
#pragma warning restore RS0030
                var moment = today.Date + time.ToTimeSpan();
                if (moment > today)
                    moment = moment.AddDays(-1);
                return moment.AddMilliseconds(1).ToUniversalTime();
            }
        return null;
    }
}
