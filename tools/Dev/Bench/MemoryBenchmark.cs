using System.Diagnostics;
using FrameWork.Chapter;
using Windage.Dev.Missions;
using Windage.RaylibHost;

namespace Windage.Dev.Bench;

/// <summary>
/// Plays fifty battles in a row in one game, drawn now and then, among a handful of missions in different places, and
/// sees whether what the process holds keeps growing once every place has been seen.
/// </summary>
public sealed class MemoryBenchmark : IBenchmark
{
    private const int Battles = 50,
        Settled = 10,
        Missions = 5,
        FramesPerDraw = 30;
    private const float FightSeconds = 6;
    private const double Megabyte = 1 << 20;

    public string Name => "memory";

    public IEnumerable<Measurement> Run() => ChildBench.IsChild ? Measure() : ChildBench.Run(Name);

    private static List<Measurement> Measure()
    {
        using var game = new GameDriver(
            new DriverOptions
            {
                HasWindow = true,
                FramesPerDraw = FramesPerDraw,
                ScreenSize = (1280, 720),
            }
        );
        // As the game's own window draws: without a graphics card, some polish gives way to the frame rate.
        Runtime.Find<GameWindow>()!.Renderer.IsRealTime = true;
        game.Boot();
        var lobby = Resident();
        var ids = Spread();
        var (settled, settledHeap) = (0.0, 0.0);
        for (var battle = 1; battle <= Battles; battle++)
        {
            var id = ids[battle % ids.Count];
            Outfitter.Arm(game.SelectMission(id));
            game.EnterMission(id);
            game.BeginFight();
            new MissionBot(game).Play(FightSeconds);
            game.LeaveBattle();
            if (battle == Settled)
                (settled, settledHeap) = (Resident(), Heap());
        }
        var last = Resident();
        using var process = Process.GetCurrentProcess();
        return
        [
            new("memory.resident_mb", Math.Max(last, process.PeakWorkingSet64 / Megabyte), 600),
            new("memory.resident_at_lobby_mb", lobby),
            new("memory.resident_after_10_mb", settled),
            new("memory.resident_after_50_mb", last),
            new("memory.heap_after_10_mb", settledHeap),
            new("memory.heap_after_50_mb", Heap()),
            new("memory.growth_10_to_50_percent", (last - settled) / settled * 100, 5),
        ];
    }

    // Missions from across the campaign, so that several places and casts take turns.
    private static List<int> Spread()
    {
        var all = ChapterController
            .Instance.chapters.SelectMany(chapter => chapter.modeList.Values)
            .SelectMany(mode => mode.missionList)
            .Where(mission => mission.levelData is { nodeInfos.Count: > 0 })
            .Select(mission => mission.missionID)
            .Distinct()
            .ToList();
        return [.. Enumerable.Range(0, Missions).Select(i => all[i * all.Count / Missions])];
    }

    private static double Heap() => GC.GetGCMemoryInfo().HeapSizeBytes / Megabyte;

    // After a full collection, so that garbage that has not been collected yet does not count.
    private static double Resident()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / Megabyte;
    }
}
