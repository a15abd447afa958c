using System.Diagnostics;
using System.Globalization;

namespace Windage.Dev.Bench;

/// <summary>
/// Runs a benchmark in a process of its own, in the tool as published with the game's own compilation or in the game's
/// own executable, so that it meets the game as a player's first minutes do: nothing run yet, no other game's leftovers
/// in memory.
/// </summary>
public static class ChildBench
{
    private const string Variable = "WINDAGE_BENCH_CHILD";

    /// <summary>Whether this process is the child that measures.</summary>
    public static bool IsChild => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>
    /// Runs the benchmark in that many children, one after another, and hands back each line's median; with
    /// <paramref name="cores"/>, each child pinned to them, and <paramref name="after"/> run after each.
    /// </summary>
    public static List<Measurement> Median(string benchmark, int runs, List<int>? cores = null, Action? after = null)
    {
        var all = Enumerable
            .Range(0, runs)
            .SelectMany(_ =>
            {
                var lines = cores is null ? Run(benchmark) : RunPinned(benchmark, cores);
                after?.Invoke();
                return lines;
            })
            .ToList();
        return
        [
            .. all.GroupBy(line => line.Name)
                .Select(lines => lines.OrderBy(line => line.Value).ElementAt(lines.Count() / 2)),
        ];
    }

    /// <summary>Runs './dev bench NAME' in a child, with those variables set, and hands back its lines.</summary>
    public static List<Measurement> Run(string benchmark, IReadOnlyDictionary<string, string>? variables = null) =>
        Run(benchmark, new ProcessStartInfo("dotnet", [BuiltGame.Tool(), "bench", benchmark]), variables);

    /// <summary>Runs './dev bench NAME' in a child pinned to those cores (<c>taskset</c>), and hands back its lines.</summary>
    public static List<Measurement> RunPinned(string benchmark, List<int> cores) =>
        Run(
            benchmark,
            new ProcessStartInfo(
                "taskset",
                ["-c", string.Join(',', cores), "dotnet", BuiltGame.Tool(), "bench", benchmark]
            ),
            null
        );

    /// <summary>
    /// Runs the benchmark in the game's own executable as published (<see cref="BuiltGame.Executable"/>), with its home
    /// folder there, this tool (<see cref="BuiltGame.Tool"/>) brought in to run it, and those variables set.
    /// </summary>
    public static List<Measurement> RunInGame(
        IBenchmark benchmark,
        (string Game, string Tool) built,
        string home,
        IReadOnlyDictionary<string, string>? variables = null
    )
    {
        var start = new ProcessStartInfo(built.Game);
        foreach (var (name, value) in InGameBench.Variables(benchmark, built.Tool, home))
            start.Environment[name] = value;
        return Run(benchmark.Name, start, variables);
    }

    private static List<Measurement> Run(
        string benchmark,
        ProcessStartInfo start,
        IReadOnlyDictionary<string, string>? variables
    )
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.Environment[Variable] = "1";
        foreach (var (name, value) in variables ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        List<Measurement> lines = [];
        while (child.StandardOutput.ReadLine() is { } line)
            lines.Add(Parse(line) ?? throw new DriverException($"The {benchmark} benchmark said: {line}"));
        child.WaitForExit();
        // It exits with 1 when a figure is over its budget, which the caller reports; and also when the game failed
        // before it measured anything, which must not pass for a benchmark with nothing to report.
        if (child.ExitCode is not (0 or 1) || (child.ExitCode == 1 && lines.Count == 0))
            throw new DriverException($"The {benchmark} benchmark failed:\n{errors.Result}");
        return lines;
    }

    private static Measurement? Parse(string line) =>
        line.Split(' ') is [var name, var value, var budget, ..]
        && double.TryParse(value, CultureInfo.InvariantCulture, out var figure)
            ? new(name, figure, budget == "-" ? null : double.Parse(budget, CultureInfo.InvariantCulture))
            : null;
}
