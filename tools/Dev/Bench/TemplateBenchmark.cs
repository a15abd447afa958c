/*
 * Loads the listed templates under one stopwatch and gives three means: milliseconds per template
 * read, then microseconds per node for instantiating from a template and for copying an object
 * already made. Run counts the nodes first, because TimePerNode divides by that count. The game
 * driver is created before the watch starts, so its own start-up is not timed.
 */
using System.Diagnostics;

namespace Windage.Dev.Bench;

/// <summary>How long the game's own templates take to read, to instantiate and to copy.</summary>
public sealed class TemplateBenchmark : IBenchmark
{
    private const int ObjectsToMake = 200_000;

    public string Name => "templates";

    public IEnumerable<Measurement> Run()
    {
        using var game = new GameDriver(new DriverOptions());
        var watch = Stopwatch.StartNew();
        var templates = Assets.List<Template>().ConvertAll(Assets.Load<Template>);
        var nodes = templates.Sum(template => template.Root.Flatten().Count);
        var reading = watch.Elapsed.TotalMilliseconds / templates.Count;

        var originals = templates.ConvertAll(template => template.InstantiateInactive());
        return
        [
            new("template-read-ms", reading, 10),
            new(
                "template-instantiate-us-per-node",
                TimePerNode(nodes, () => templates.ForEach(template => template.InstantiateInactive().DestroyNow())),
                10
            ),
            new(
                "template-copy-us-per-node",
                TimePerNode(nodes, () => originals.ForEach(original => original.Instantiate().DestroyNow())),
                20
            ),
        ];
    }

    private static double TimePerNode(int nodes, Action makeAll)
    {
        // With 60,000 nodes this gives 3 rounds; above 200,000 the division gives 0, which Max
        // raises to 1.
        var rounds = Math.Max(1, ObjectsToMake / nodes);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < rounds; i++)
            makeAll();
        return watch.Elapsed.TotalMicroseconds / rounds / nodes;
    }
}
