using System.Diagnostics;

namespace Windage.Dev.Probes;

/// <summary>
/// Tries to make the game or its server pay twice, lose what was bought, or let a caller take what is not theirs: a
/// hostile client, a lying and a replaying server, and a clock that moves back and forth across days, weeks, months
/// and seasons, against the real game and server.
/// </summary>
public sealed class ProbeCommand : IDevCommand
{
    public string Name => "probe";

    public string Usage =>
        "[--short] [--jobs N] [NAME...]: tries to be paid twice, to lose what was bought or to take another's; a line a probe";

    public int Run(string[] arguments)
    {
        var line = new CommandLine(arguments, Usage, "short");
        var chosen = Probes()
            .Where(probe => !line.Has("short") || probe.IsShort)
            .Where(probe => line.Words.Count == 0 || line.Words.Any(word => probe.Name.Contains(word)))
            .ToList();
        if (chosen.Count == 0)
            throw new DriverException($"No probe is named so: {string.Join(", ", Probes().Select(p => p.Name))}");

        var watch = Stopwatch.StartNew();
        var outcomes = new Outcome?[chosen.Count];
        var printed = 0;
        var turn = new Lock();
        var jobs = line.Get("jobs", Math.Clamp(Environment.ProcessorCount / 4, 1, 4));
        Parallel.For(
            0,
            chosen.Count,
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            index =>
            {
                var outcome = new Outcome(Attempt(chosen[index]));
                // In their own order, each as soon as those before it are done.
                lock (turn)
                    for (outcomes[index] = outcome; printed < chosen.Count && outcomes[printed] is { } done; printed++)
                        Console.WriteLine(
                            done.Broke is { } broke
                                ? $"{chosen[printed].Name}: BROKE — {broke}"
                                : $"{chosen[printed].Name}: held"
                        );
            }
        );
        var broken = outcomes.Count(outcome => outcome?.Broke != null);
        Console.WriteLine($"{chosen.Count} probes, {broken} broke");
        Console.Error.WriteLine($"({watch.Elapsed.TotalSeconds:0} s)");
        return broken == 0 ? 0 : 1;
    }

    private static IEnumerable<Probe> Probes() =>
        ServerProbes
            .All()
            .Concat(GameProbes.All())
            .Concat(DailyEdgeProbes.All())
            .Concat(LocalEdgeProbes.All())
            .Concat(SaveProbes.All())
            .Concat(CopyRecordProbes.All())
            .Concat(PaceProbes.All())
            .Concat(GuildDayProbes.All())
            .Concat(PlayerTextProbes.All());

    private sealed record Outcome(string? Broke);

    private static string? Attempt(Probe probe)
    {
        try
        {
            return probe.Attempt();
        }
        catch (Broke broke)
        {
            return broke.Message;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{probe.Name}: {failure}");
            return $"the probe could not go on: {failure.GetType().Name}: {failure.Message.Split('\n')[0]}";
        }
    }
}
