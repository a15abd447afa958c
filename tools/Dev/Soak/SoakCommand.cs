using System.Collections.Concurrent;
using FrameWork;

namespace Windage.Dev.Soak;

/// <summary>Plays at random, and kills the process in the middle of its saving, to find what breaks.</summary>
public sealed class SoakCommand : IDevCommand
{
    private const int DefaultActions = 100_000;
    private const int DefaultKills = 200;
    private const int ActionsPerCareer = 2_000;
    private const int KillsPerSave = 10;

    // An action takes a second or so, and a battle that the bot plays a few; a busy machine may take ten times that.
    private const double DefaultStallMinutes = 5;
    private static readonly TimeSpan StallCheck = TimeSpan.FromSeconds(10);

    public string Name => "soak";

    public string Usage =>
        "[--seed N] [--actions N] [--kills N] [--jobs N] [--stall MINUTES] [--log] [--out DIR]: random input, restarts and faults; --out pictures each error";

    public int Run(string[] arguments)
    {
        if (arguments is [KillSeries.VictimFlag, var folder, var victimSeed, .. var faults])
            return Trader.TradeUntilKilled(
                folder,
                int.Parse(victimSeed),
                faults.Contains(KillSeries.FullDiskFlag),
                faults.Contains(KillSeries.SeasonsFlag)
            );

        var line = new CommandLine(arguments, Usage, "log");
        var (seed, kills, pictures) = (line.Get("seed", 1), line.Get("kills", DefaultKills), line["out"]);
        var careers = Shares(line.Get("actions", DefaultActions), ActionsPerCareer)
            .Select((actions, index) => new Career(seed + index, actions, line.Has("log"), pictures))
            .ToList();
        var series = Shares(kills, KillsPerSave).Select((count, index) => new KillSeries(seed + index, count)).ToList();

        var errors = 0;
        var reported = new ConcurrentDictionary<string, bool>();
        void Report(Fault fault)
        {
            Interlocked.Increment(ref errors);
            // A repeated fault is told in a line, with its own seed, which may replay it more quickly.
            Console.WriteLine(
                reported.TryAdd(fault.Problem, true)
                    ? $"{fault}\n"
                    : $"ERROR again: {fault.Problem}\nReplay: ./dev soak {fault.Replay}\n"
            );
        }

        // There is one window, and it belongs to this thread.
        var jobs = pictures != null ? 1 : line.Get("jobs", Math.Max(1, Environment.ProcessorCount / 2));
        PlayAll(careers, jobs, TimeSpan.FromMinutes(line.Get("stall", DefaultStallMinutes)), Report);
        RunAll(series, jobs, each => each.Run(Report));
        foreach (var met in Coverage.Merge(careers.Select(career => career.Coverage)).Summary())
            Console.WriteLine(met);
        Console.WriteLine(
            $"{careers.Sum(career => career.LanguageSwitches)} language switches, into {careers.SelectMany(career => career.Languages).Distinct().Count()} of {LanguageController.Languages.Count} languages"
        );
        Console.WriteLine(
            $"{kills} kills, {series.Count(each => each.IsSeasonal)} of {series.Count} series over the seasons"
        );
        var moments = series
            .SelectMany(each => each.Interrupted)
            .CountBy(name => name)
            .OrderByDescending(moment => moment.Value)
            .Select(moment => $"{moment.Value} {moment.Key}");
        Console.WriteLine($"Kills landed in: {string.Join(", ", moments)}");
        Console.WriteLine($"{careers.Sum(career => career.ActionsDone)} actions, {errors} errors");
        return errors == 0 ? 0 : 1;
    }

    /// <summary>Plays every career, and gives up on one that hangs, after telling how to make it hang again.</summary>
    private static void PlayAll(List<Career> careers, int jobs, TimeSpan stallLimit, Action<Fault> report)
    {
        var playing = Task.Run(() => RunAll(careers, jobs, career => career.Play(report)));
        HashSet<Career> stuck = [];
        while (!playing.Wait(StallCheck))
        {
            foreach (var career in careers.Where(career => !stuck.Contains(career)))
                if (career.Stuck(stallLimit) is { } fault)
                {
                    stuck.Add(career);
                    report(fault);
                }
            // The stuck ones hold their threads for good, which end with the process.
            if (careers.TrueForAll(career => career.IsOver || stuck.Contains(career)))
                return;
        }
        playing.Wait();
    }

    private static IEnumerable<int> Shares(int total, int most) =>
        Enumerable.Range(0, total).Chunk(most).Select(share => share.Length);

    private static void RunAll<T>(IEnumerable<T> work, int jobs, Action<T> run)
    {
        if (jobs == 1)
            work.ToList().ForEach(run);
        else
            Parallel.ForEach(
                Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering),
                new ParallelOptions { MaxDegreeOfParallelism = jobs },
                run
            );
    }
}
