/*
 * Reports, for each folder in the budget table, the average time to get a template's meshes and
 * the triangle count of its heaviest template, all within one game driver that lives until the
 * figures are returned.
 */
using System.Diagnostics;
using Windage.Engine.Modelling;

namespace Windage.Dev.Bench;

/// <summary>How heavy the heaviest model of each kind is, and how long one takes to build when first drawn.</summary>
public sealed class ModelBenchmark : IBenchmark
{
    private static readonly (string Folder, int Triangles)[] Budgets =
    [
        ("Gun", 10_000),
        ("AIWeapon", 600),
        ("Vehicle", 6_000),
    ];

    public string Name => "models";

    public IEnumerable<Measurement> Run()
    {
        using var game = new GameDriver(new DriverOptions());
        List<Measurement> figures = [];
        foreach (var (folder, budget) in Budgets)
        {
            // ToList instantiates every template before the clock starts; left lazy, that work
            // would fall inside the timed Max. A folder that yields no templates makes Max throw.
            var made = Assets
                .List<Template>(folder)
                .Where(path => !path.Contains("/Kit/"))
                .Select(path => Assets.Instantiate(path))
                .ToList();
            var watch = Stopwatch.StartNew();
            var heaviest = made.Max(body => body.GetAllInChildren<Model>().Sum(model => model.Mesh!.TriangleCount));
            var name = folder.ToLowerInvariant();
            figures.Add(new($"{name}-build-ms", watch.Elapsed.TotalMilliseconds / made.Count, 15));
            figures.Add(new($"{name}-most-triangles", heaviest, budget));
        }
        return figures;
    }
}
