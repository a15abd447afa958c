using System.Diagnostics;
using FrameWork;
using FrameWork.Scenery;
using Windage.Engine.Rendering;

namespace Windage.Dev.Bench;

/// <summary>
/// How long each place takes to load and to build, and the heaviest view from any of its perches. Measured in the tool
/// as published with the game's own compilation: the first place loaded in a process meets the loading's code for the
/// first time, and a player's game has that code compiled ahead, where this tool as built compiles it on first use.
/// </summary>
public sealed class PlaceBenchmark : IBenchmark
{
    private static readonly SceneName[] Scenes =
    [
        SceneName.Miami,
        SceneName.NewYork,
        SceneName.Las_Vegas,
        SceneName.SanFrancisco,
        SceneName.Frostgate,
        SceneName.Los_Angeles,
    ];

    public string Name => "places";

    public IEnumerable<Measurement> Run() =>
        ChildBench.IsChild ? [.. Scenes.SelectMany(Measure)] : ChildBench.Run(Name);

    private static List<Measurement> Measure(SceneName scene)
    {
        using var game = new GameDriver(new DriverOptions());
        var watch = Stopwatch.StartNew();
        var place = Assets.Instantiate($"Scene/{scene}/{scene}").GetInChildren<Place>()!;
        game.Step();
        var headless = watch.Elapsed.TotalMilliseconds;
        RenderWorld.Current.Prepare();
        var drawn = watch.Elapsed.TotalMilliseconds;

        var camera = new SceneObject("Eye").Add(new Camera { FieldOfView = 60 });
        List<DrawItem> visible = [];
        var (calls, triangles) = (0, 0);
        foreach (var eye in place.Markers.Where(marker => marker.Kind == MarkerKind.Eye))
        {
            camera.Transform.SetPositionAndRotation(eye.Position, Rotations.FromEuler(eye.Angles));
            RenderWorld.Current.Gather(camera.View, visible);
            calls = Math.Max(calls, visible.Count);
            triangles = Math.Max(triangles, visible.Sum(item => item.Mesh.TriangleCount));
        }
        var name = $"places.{scene.ToString().ToLowerInvariant()}";
        return
        [
            new($"{name}.headless_load_ms", headless),
            new($"{name}.load_ms", drawn, 1000),
            new($"{name}.draw_calls", calls, 250),
            new($"{name}.triangles", triangles, 150_000),
        ];
    }
}
