using FrameWork;
using FrameWork.Chapter;
using FrameWork.Levels;
using Windage.Packer.Levels;
using Windage.RaylibHost;

namespace Windage.Dev.Bench;

/// <summary>
/// What the busiest missions of each place draw from the perch once the player has control: scenery, people,
/// vehicles, the gun in hand and the shadows of all, in draw calls and triangles as the renderer counts them.
/// </summary>
public sealed class ViewBenchmark : IBenchmark
{
    private const int MissionsPerPlace = 4;
    private static readonly float[] Moments = [1, 8];

    public string Name => "views";

    // In a process of its own, which no other benchmark's game has been through.
    public IEnumerable<Measurement> Run() => ChildBench.IsChild ? Measure() : ChildBench.Run(Name);

    private static List<Measurement> Measure()
    {
        using var game = new GameDriver(new DriverOptions { HasWindow = true });
        game.Boot();
        var window = Runtime.Find<GameWindow>()!;
        List<Measurement> results = [];
        foreach (var (scene, missions) in Busiest())
        {
            var (calls, triangles) = (0, 0);
            foreach (var mission in missions)
            {
                game.StartMission(mission);
                var start = Time.Elapsed;
                foreach (var moment in Moments)
                {
                    game.StepSeconds(start + moment - Time.Elapsed);
                    // The first frame from a new place also draws the shadows of the scenery, which are then kept.
                    window.Draw();
                    window.Draw();
                    calls = Math.Max(calls, window.Renderer.DrawCalls);
                    triangles = Math.Max(triangles, window.Renderer.Triangles);
                }
                game.LeaveBattle();
            }
            var name = $"views.{scene.ToString().ToLowerInvariant()}";
            results.Add(new($"{name}.draw_calls", calls, 250));
            results.Add(new($"{name}.triangles", triangles, 150_000));
        }
        return results;
    }

    // The missions of each place that put the most people and vehicles on their stage at the start.
    private static IEnumerable<(SceneName Scene, int[] Missions)> Busiest()
    {
        var library = new LevelLibrary();
        return Assets
            .Index.List("Levels", ".level.yaml")
            .Select(file => (Id: Util.ToInt(file.Name), File: file))
            .Where(level => ChapterController.Instance.FindMission(level.Id) is not null)
            .Select(level => (level.Id, library.Compile((uint)level.Id, level.File.ReadYaml()).Info))
            .GroupBy(level => level.Info.sceneName)
            .OrderBy(place => place.Key)
            .Select(place =>
                (
                    place.Key,
                    place
                        .OrderByDescending(level => Crowd(level.Info))
                        .ThenBy(level => level.Id)
                        .Take(MissionsPerPlace)
                        .Select(level => level.Id)
                        .ToArray()
                )
            );
    }

    private static int Crowd(LevelInfo level) =>
        (level.nodeInfos.FirstOrDefault()?.aiInfo.aiItems.Count ?? 0) + level.AtmosphereAiInfo.aiItems.Count;
}
