using System.Diagnostics;
using FrameWork;
using FrameWork.Chapter;
using Windage.Dev.Missions;
using Windage.RaylibHost;

namespace Windage.Dev.Bench;

/// <summary>
/// Plays fifty battles in a row in the game that a player runs, in its own published executable and started as it starts
/// itself, drawn now and then in a window of the size that it first opens at, taking every mode in turn: a story
/// mission (among a handful in different places), an arena match, a co-op defence, a hunting duel, a gallery round and
/// a boss fight, each back to the lobby after. Sees what the process holds at its most and in each mode's turns, whether
/// that keeps growing once every mode and place has been seen, and what the graphics card and the managed heap hold of
/// it. The same battles are then played in the same game without a window: what that one holds is the game's own share,
/// and what the first holds beyond it is the drawing's, which without a graphics card is the software rasteriser's, its
/// code and the pictures and meshes it keeps in the process. Both start on the save and the record of what the start
/// compiles that a first start left, and draw with the shaders that a first run of the same battles left compiled, as a
/// player's do once the game has been played on the machine.
/// </summary>
public sealed class MemoryBenchmark : IBenchmark
{
    private const int Battles = 50,
        Settled = 10,
        Places = 5,
        FramesPerDraw = 30;
    private const float FightSeconds = 6,
        StuckSeconds = 5;
    private const double Megabyte = 1 << 20;
    private const double MostMegabytes = 550,
        MostGrowthPercent = 5,
        MostOfGameMegabytes = 300,
        MostOfDrawingMegabytes = 290;
    private const string Headless = "WINDAGE_BENCH_HEADLESS",
        FirstStart = "WINDAGE_BENCH_FIRST_START";

    // Where the graphics driver keeps the shaders that it has compiled, as a machine that has run the game keeps them.
    private const string ShaderCacheVariable = "MESA_SHADER_CACHE_DIR";

    public string Name => "memory";

    public IEnumerable<Measurement> Run()
    {
        if (ChildBench.IsChild)
        {
            if (!InGameBench.IsInGame)
                throw new DriverException("The memory benchmark measures the published game, from inside its process.");
            if (Environment.GetEnvironmentVariable(FirstStart) == "1")
                return StartFirst();
            return Environment.GetEnvironmentVariable(Headless) == "1" ? MeasureGameAlone() : Measure(hasWindow: true);
        }
        var built = (BuiltGame.Executable(), BuiltGame.Tool());
        // A player's game starts on the save and the record of what the start compiles that an earlier start left, and
        // draws with the shaders that earlier battles had the driver compile and keep: the same battles are played once
        // first for them. Compiling them holds memory of its own, which that first run's peak tells.
        using var played = new ScratchFolder();
        using var shaders = new ScratchFolder();
        List<Measurement> Play(string home, string? variable = null)
        {
            var variables = new Dictionary<string, string> { [ShaderCacheVariable] = shaders.Path };
            if (variable is not null)
                variables[variable] = "1";
            return ChildBench.RunInGame(this, built, home, variables);
        }
        Play(played.Path, FirstStart);
        List<Measurement> Again(string? variable = null)
        {
            using var home = new ScratchFolder();
            CopyFolder(played.Path, home.Path);
            return Play(home.Path, variable);
        }
        var uncached = Again();
        var drawn = Again();
        var alone = Again(Headless);
        return
        [
            .. drawn,
            .. alone,
            .. DrawingShares(drawn, alone),
            new("memory.uncached_peak_mb", Figure(uncached, "memory.resident_peak_mb")!.Value),
        ];
    }

    private static double? Figure(List<Measurement> lines, string name) =>
        lines.Where(line => line.Name == name).Select(line => (double?)line.Value).SingleOrDefault();

    // What the drawn game held beyond the game alone, over the whole run and in each mode's turns.
    private static IEnumerable<Measurement> DrawingShares(List<Measurement> drawn, List<Measurement> alone)
    {
        yield return new(
            "memory.drawing_share_mb",
            Figure(drawn, "memory.resident_peak_mb")!.Value - Figure(alone, "memory.game_peak_mb")!.Value,
            MostOfDrawingMegabytes
        );
        foreach (var line in drawn.Where(line => line.Name.StartsWith("memory.peak_in_", StringComparison.Ordinal)))
            if (Figure(alone, line.Name.Replace("memory.peak_in_", "memory.game_peak_in_")) is { } game)
                yield return new(
                    line.Name.Replace("memory.peak_in_", "memory.drawing_share_in_"),
                    line.Value - game,
                    MostOfDrawingMegabytes
                );
    }

    // The player's first start, to the lobby and out again, which leaves the save and the start's record behind.
    private static List<Measurement> StartFirst()
    {
        using var game = Start(hasWindow: true);
        game.Boot();
        game.Step(GameDriver.FramesPerSecond);
        return [];
    }

    private static GameDriver Start(bool hasWindow) =>
        new(
            new DriverOptions
            {
                StartsAsPlayed = true,
                DataFolder = Windage.Desktop.DesktopSettings.UserDataFolder,
                HasWindow = hasWindow,
                FramesPerDraw = hasWindow ? FramesPerDraw : 0,
                ScreenSize = Windage.Desktop.DesktopGame.FirstWindow,
            }
        );

    private static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    // The same battles without a window: only the game's own share, the whole run's peak and each mode's.
    private static List<Measurement> MeasureGameAlone() =>
        [
            .. Measure(hasWindow: false)
                .Select(line =>
                    line.Name == "memory.resident_peak_mb"
                        ? new Measurement("memory.game_peak_mb", line.Value, MostOfGameMegabytes)
                        : new Measurement(
                            line.Name.Replace("memory.peak_in_", "memory.game_peak_in_"),
                            line.Value,
                            MostOfGameMegabytes
                        )
                ),
        ];

    private static List<Measurement> Measure(bool hasWindow)
    {
        using var game = Start(hasWindow);
        var window = Runtime.Find<GameWindow>();
        // As the game's own window draws: without a graphics card, some polish gives way to the frame rate.
        window?.Renderer.IsRealTime = true;
        game.Boot();
        var lobby = Resident();
        var turns = Turns(Spread());
        var (settled, settledHeap) = (0.0, 0.0);
        var peaks = new ResidentPeaks();
        for (var battle = 1; battle <= Battles; battle++)
        {
            var (mode, play) = turns[(battle - 1) % turns.Count];
            peaks.Begin();
            play(game);
            ComeBack(game);
            peaks.End(mode);
            if (battle == Settled)
                (settled, settledHeap) = (Resident(), Heap());
        }
        var last = Resident();
        if (window is null)
            return
            [
                new("memory.resident_peak_mb", Math.Max(last, peaks.Most)),
                .. peaks.ByTurn.Select(turn => new Measurement(
                    $"memory.peak_in_{turn.Key}_mb",
                    turn.Value,
                    MostMegabytes
                )),
            ];
        var held = window.Held();
        return
        [
            new("memory.modes", turns.Count),
            new("memory.window_width", Screen.Width),
            new("memory.window_height", Screen.Height),
            new("memory.resident_at_lobby_mb", lobby),
            new("memory.resident_after_10_mb", settled, MostMegabytes),
            new("memory.resident_after_50_mb", last, MostMegabytes),
            new("memory.resident_peak_mb", Math.Max(last, peaks.Most), MostMegabytes),
            .. peaks.ByTurn.Select(turn => new Measurement($"memory.peak_in_{turn.Key}_mb", turn.Value, MostMegabytes)),
            new("memory.growth_10_to_50_percent", (last - settled) / settled * 100, MostGrowthPercent),
            new("memory.heap_after_10_mb", settledHeap),
            new("memory.heap_after_50_mb", Heap()),
            new("memory.meshes_on_card", held.Meshes),
            new("memory.meshes_on_card_mb", held.MeshBytes / Megabyte),
            new("memory.textures_on_card_mb", held.TextureBytes / Megabyte),
            new("memory.texture_pixels_kept_mb", held.KeptPixelBytes / Megabyte),
        ];
    }

    // Every mode in the order a player might wander through them; the story moves on to the next place each time.
    private static List<(string Mode, Action<GameDriver> Play)> Turns(List<int> places)
    {
        var story = 0;
        ModeBenchmark arena = new ArenaBenchmark(),
            hunt = new HuntBenchmark(),
            gallery = new GalleryBenchmark(),
            boss = new BossBenchmark();
        return
        [
            ("story", game => Story(game, places[story++ % places.Count])),
            ("arena", game => arena.PlayOnce(game, FightSeconds)),
            ("coop", Coop),
            ("hunt", game => hunt.PlayOnce(game, FightSeconds)),
            ("gallery", game => gallery.PlayOnce(game, FightSeconds)),
            ("boss", game => boss.PlayOnce(game, FightSeconds)),
        ];
    }

    // A mode entered as the developer console enters it leaves nothing under its own lobby to go back to: the way back
    // is the way in.
    private static void ComeBack(GameDriver game)
    {
        try
        {
            game.GoHome(StuckSeconds);
            return;
        }
        catch (DriverException) when (UIController.Instance.WinCount <= 1) { }
        game.Open(WinName.MainUI);
        game.GoHome();
    }

    private static void Story(GameDriver game, int mission)
    {
        Outfitter.Arm(game.SelectMission(mission));
        game.EnterMission(mission);
        game.BeginFight();
        new MissionBot(game).Play(FightSeconds);
        game.LeaveBattle();
    }

    // The first co-op level with its team-mates, fought a while and left by its result window's way out.
    private static void Coop(GameDriver game)
    {
        var coop = game.EnterCoop();
        var start = Windage.Engine.Time.Frame;
        new MissionBot(game).PlayWhile(() =>
            !coop.IsResult && Windage.Engine.Time.Frame - start < FightSeconds * GameDriver.FramesPerSecond
        );
        coop.ExitBattle();
    }

    // Missions from across the campaign, so that several places and casts take turns. Their levels are read and let go:
    // a mission keeps the level that it was asked for, and a player's game asks only for those it shows or plays.
    private static List<int> Spread()
    {
        var all = ChapterController
            .Instance.chapters.SelectMany(chapter => chapter.modeList.Values)
            .SelectMany(mode => mode.missionList)
            .Where(mission =>
                ChapterController.Instance.GetLevelData((uint)mission.missionID) is { nodeInfos.Count: > 0 }
            )
            .Select(mission => mission.missionID)
            .Distinct()
            .ToList();
        return [.. Enumerable.Range(0, Places).Select(i => all[i * all.Count / Places])];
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
