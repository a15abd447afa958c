using System.Diagnostics;
using System.Text.Json;
using FrameWork.Data;

namespace Windage.Dev.Soak;

/// <summary>
/// Kills one <see cref="Trader"/> after another on the same save, the first while the save is being created. Each
/// successor must reach the lobby and find every deal that was finished, and no half of one.
/// </summary>
public sealed class KillSeries(int seed, int kills)
{
    internal const string VictimFlag = "--victim";

    private const int MostDeals = 12;
    private const double LongestDelayMilliseconds = 100;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Random _dice = new(seed);

    // The tool's own build, also when this runs from the copy beside the tests.
    private static string ToolPath =>
        Path.Combine(
            AppContext.BaseDirectory,
            "../../Dev",
            new DirectoryInfo(AppContext.BaseDirectory).Name,
            "Windage.Dev.dll"
        );

    public void Run(Action<Fault> report)
    {
        using var folder = new ScratchFolder();
        using (var first = StartVictim(folder.Path))
        {
            SpinWait.SpinUntil(
                () => File.Exists(Path.Combine(folder.Path, DataMgr.PlayerFileName)) || first.HasExited,
                Patience
            );
            KillSoon(first);
        }

        Deal? interrupted = null;
        for (var kill = 1; kill <= kills; kill++)
        {
            using var victim = StartVictim(folder.Path);
            var complaints = victim.StandardError.ReadToEndAsync();
            var deals = Follow(victim, kill == kills ? 1 : _dice.Next(1, MostDeals), out var diedEarly);
            if (diedEarly)
            {
                report(FaultAt(kill, "After a kill, the game did not start and trade.", complaints.Result));
                return;
            }
            if (interrupted?.IsHonouredBy(deals[0].Before) == false)
                report(
                    FaultAt(
                        kill,
                        $"A kill during a {interrupted.Name} lost something.",
                        $"Before: {Show(interrupted)}\nAfter: {Show(deals[0])}"
                    )
                );
            interrupted = deals[^1];
        }
    }

    private static string Show(Deal deal) => string.Join(", ", deal.Before);

    /// <summary>Lets the victim begin so many deals, kills it, and returns all that it had announced by then.</summary>
    private List<Deal> Follow(Process victim, int count, out bool diedEarly)
    {
        using var patience = new CancellationTokenSource(Patience);
        using var watchdog = patience.Token.Register(victim.Kill);
        List<string> lines = [];
        while (lines.Count < count && victim.StandardOutput.ReadLine() is { } line)
            lines.Add(line);
        diedEarly = lines.Count < count;
        KillSoon(victim);
        lines.AddRange(victim.StandardOutput.ReadToEnd().Split('\n')[..^1]);
        return lines.ConvertAll(line => JsonSerializer.Deserialize<Deal>(line)!);
    }

    // Most deals take a millisecond or so and a few take a hundred, so short delays are the likeliest.
    private void KillSoon(Process victim)
    {
        var delay = LongestDelayMilliseconds * Math.Pow(_dice.NextDouble(), 4);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalMilliseconds < delay; )
            Thread.Yield();
        victim.Kill();
        victim.WaitForExit();
    }

    private Process StartVictim(string folder) =>
        Process.Start(
            new ProcessStartInfo("dotnet", [ToolPath, "soak", VictimFlag, folder, $"{_dice.Next()}"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;

    private Fault FaultAt(int kill, string problem, string details) =>
        new(problem, $"Kill {kill}. {details}", $"--seed {seed} --actions 0 --kills {kills}");
}
