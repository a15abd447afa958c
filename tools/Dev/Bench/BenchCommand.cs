/*
 * Checks the names asked for against the discovered benchmarks, then passes the chosen ones to
 * Report, which runs them and turns their figures into printed lines and an exit code. An unknown
 * name ends the run with 2 before anything is measured.
 */
namespace Windage.Dev.Bench;

/// <summary>Runs the benchmarks and fails when a figure is over its budget.</summary>
public sealed class BenchCommand : IDevCommand
{
    public string Name => "bench";
    public string Usage => "[NAME...]: measures speed and memory; prints 'name value budget' lines";

    public int Run(string[] arguments)
    {
        var chosenNames = new CommandLine(arguments, Usage).Words;
        var all = Discovery.CreateAll<IBenchmark>(typeof(IBenchmark).Assembly);
        var names = all.ConvertAll(benchmark => benchmark.Name);
        if (chosenNames.Except(names).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"There is no benchmark '{unknown}'. Choose from: {string.Join(", ", names)}.");
            return 2;
        }

        return Report(all.Where(benchmark => chosenNames.Count == 0 || chosenNames.Contains(benchmark.Name)));
    }

    /// <summary>Runs the benchmarks and prints their lines; 1 when a figure is over its budget.</summary>
    public static int Report(IEnumerable<IBenchmark> benchmarks)
    {
        var failed = false;
        // SelectMany is lazy, so a benchmark starts only once the figures of the one before are
        // printed.
        foreach (var figure in benchmarks.SelectMany(benchmark => benchmark.Run()))
        {
            var budget = figure.Budget?.ToString("0.###") ?? "-";
            // ChildBench.Parse splits this line at spaces and reads the first three words, so a
            // missing budget still needs its dash, and OVER comes fourth, where it is ignored.
            Console.WriteLine($"{figure.Name} {figure.Value:0.###} {budget}{(figure.IsOverBudget ? " OVER" : "")}");
            failed |= figure.IsOverBudget;
        }
        return failed ? 1 : 0;
    }
}
