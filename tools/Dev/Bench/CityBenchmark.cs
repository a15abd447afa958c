using System.Diagnostics;
using Windage.Engine.Navigation;
using Windage.Engine.Physics;

namespace Windage.Dev.Bench;

/// <summary>
/// Loading, shooting across and finding a way through a city of 5,000 boxes, in the game's code as it ships. Run
/// in this tool's own build, whose code is compiled at first use, the first load was mostly the compiling of the
/// hundred methods that it meets: some 50 of its 60 ms.
/// </summary>
public sealed class CityBenchmark : IBenchmark
{
    private const int Boxes = 5000;
    private const int Rays = 100_000;
    private const int Processes = 3;

    public string Name => "city";

    // A first load happens once a process, so it is timed in several.
    public IEnumerable<Measurement> Run() => ChildBench.IsChild ? Measure() : ChildBench.Median(Name, Processes);

    private static List<Measurement> Measure()
    {
        using var game = new GameDriver(new DriverOptions());
        var load = Milliseconds(() =>
        {
            new SceneObject("ground") { Layer = Layers.Ground }.Add(
                new BoxCollider { Size = new(900, 1, 900), Center = Vector3.Down / 2 }
            );
            for (var i = 0; i < Boxes; i++)
            {
                var block = new SceneObject("block") { Layer = Layers.Building };
                block.Transform.Position = new(i % 71 * 10 - 355, 0, i / 71 * 10 - 355);
                block.Add(new BoxCollider { Size = new(Rng.Range(1f, 8), Rng.Range(2f, 40), Rng.Range(1f, 8)) });
            }
            PhysicsQuery.Raycast(new(Vector3.Up, Vector3.Down), out _);
        });
        var rays = Milliseconds(() =>
        {
            for (var i = 0; i < Rays; i++)
                PhysicsQuery.Raycast(new(new(0, 25, 0), new(Rng.Range(-200f, 200), -25, 200)), out _, 1000);
        });
        List<Vector3> corners = [];
        void FindPath() => NavMesh.FindPath(new(-40, 0, -30), new(40, 0, 30), corners);
        return
        [
            new("city-load-ms", load, 50),
            new("city-ray-us", rays * 1000 / Rays, 20),
            new("city-first-100m-path-ms", Milliseconds(FindPath), 250),
            new("city-later-100m-path-ms", Milliseconds(FindPath), 5),
        ];
    }

    private static double Milliseconds(Action work)
    {
        var started = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
