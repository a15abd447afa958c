using System.Diagnostics;
using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using FrameWork.Levels;
using Windage.Dev.Missions;
using Windage.Engine.Rendering;
using Windage.RaylibHost;

namespace Windage.Dev.Bench;

/// <summary>
/// Plays the busiest mission in a new process: how long it takes to start, what a frame of the fight costs without
/// drawing, the worst frames at the first shot, kill and window, and what drawing it costs in the window.
/// </summary>
public sealed class BattleBenchmark : IBenchmark
{
    private const float FightSeconds = 40;
    private const int Processes = 3,
        SteadyRounds = 3,
        FramesAfterEvent = 20,
        LobbyFrames = 10,
        FramesToTime = 12;

    public string Name => "battle";

    // The first moments happen once a process, so they are timed in several.
    public IEnumerable<Measurement> Run() => ChildBench.IsChild ? Measure() : ChildBench.Median(Name, Processes);

    private static List<Measurement> Measure()
    {
        using var game = new GameDriver(new DriverOptions { HasWindow = true, ScreenSize = (1280, 720) });
        var frames = new FrameLog();
        game.Stepped = frames.Add;
        game.Boot();
        game.Step(30);
        var window = Runtime.Find<GameWindow>()!;
        // As the game's own window draws: without a graphics card, some polish gives way to the frame rate.
        window.Renderer.IsRealTime = true;
        var id = Busiest();
        List<Measurement> results = [new("battle.busiest_mission", id)];

        results.Add(new("battle.first_window_ms", WorstWhile(frames, () => OpenFirstWindow(game)), 16));
        Outfitter.Arm(game.SelectMission(id));
        ShowLobby(game, window);
        results.Add(new("battle.mission_start_s", MissionStart(game, window, id), 1.5));

        Windage.Engine.Probe.Note("mission started");
        game.WaitUntil(() => game.HasControl || game.IsOpen(WinName.StageTaskPageUI), 60, "x");
        Windage.Engine.Probe.Note("briefing open");
        game.Step(30);
        Windage.Engine.Probe.Note("briefing +30");
        if (!game.HasControl) game.Click("StartButton");
        Windage.Engine.Probe.Note("start clicked");
        game.WaitUntil(() => game.HasControl, 60, "y");
        Windage.Engine.Probe.Note("has control");
        game.BeginFight();
        Windage.Engine.Probe.Note("fight begun");
        window.Draw();
        window.Draw();
        results.Add(new("battle.draw_calls", window.DrawCalls, 300));
        foreach (var quality in Enum.GetValues<GraphicsQuality>())
            results.Add(
                new($"battle.fps_{quality.ToString().ToLowerInvariant()}", FramesASecond(game, window, quality))
            );
        Graphics.Quality = GraphicsQuality.Low;

        Windage.Engine.Probe.Note("bot starts");
        {
            var c0 = System.Runtime.JitInfo.GetCompiledMethodCount(true);
            var l = new List<FrameWork.Battle.KillInfo>();
            l.Add(default);
            var c1 = System.Runtime.JitInfo.GetCompiledMethodCount(true);
            var b = new List<FrameWork.Battle.Bonus>();
            b.Add(default);
            _ = b[0];
            var c2 = System.Runtime.JitInfo.GetCompiledMethodCount(true);
            Task.Run(() => Windage.Engine.Precompiler.Prepare(typeof(List<(FrameWork.Battle.KillInfo, int)>))).Wait();
            Task.Run(() => { var x = new List<(FrameWork.Battle.KillInfo, long)>(); x.Add(default); _ = x[0]; }).Wait();
            var d0 = System.Runtime.JitInfo.GetCompiledMethodCount(true);
            var p1 = new List<(FrameWork.Battle.KillInfo, int)>();
            p1.Add(default);
            _ = p1[0];
            var d1 = System.Runtime.JitInfo.GetCompiledMethodCount(true);
            var p2 = new List<(FrameWork.Battle.KillInfo, long)>();
            p2.Add(default);
            _ = p2[0];
            var d2 = System.Runtime.JitInfo.GetCompiledMethodCount(true);
            Windage.Engine.Probe.Note($"prepared {d1 - d0} exercised {d2 - d1}");
            Windage.Engine.Probe.Note($"test jit: killinfo {c1 - c0} bonus {c2 - c1}; same type? {typeof(FrameWork.Battle.KillInfo).Assembly.GetName().Name} alc {System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(typeof(FrameWork.Battle.KillInfo).Assembly)?.Name}");
        }
        Windage.Engine.Probe.Armed = true;
        var (shot, kill) = FirstShotAndKill(game, frames);
        Windage.Engine.Probe.Armed = false;
        Windage.Engine.Probe.DumpJit();
        Windage.Engine.Probe.Note($"shot {frames.MillisecondsAt(shot)} kill {frames.MillisecondsAt(kill)} worst {Worst(frames, shot)} {Worst(frames, kill)}");
        results.Add(new("battle.first_shot_ms", Worst(frames, shot), 16));
        results.Add(new("battle.first_kill_ms", Worst(frames, kill), 16));

        List<double> slow = [],
            bytes = [];
        for (var round = 0; round < SteadyRounds; round++)
        {
            game.LeaveBattle();
            game.EnterMission(id);
            game.BeginFight();
            var first = frames.Count;
            new MissionBot(game).Play(FightSeconds);
            slow.Add(frames.Percentile(first, 0.99));
            bytes.Add(frames.MedianBytes(first));
        }
        results.Add(new("battle.frame_p99_ms", Median(slow), 2));
        results.Add(new("battle.bytes_a_frame", Median(bytes), 2048));
        return results;
    }

    // The one with the most characters in one node, passers-by included.
    private static int Busiest() =>
        ChapterController
            .Instance.chapters.SelectMany(chapter => chapter.modeList.Values)
            .SelectMany(mode => mode.missionList)
            .Where(mission => mission.levelData is { nodeInfos.Count: > 0 })
            .MaxBy(mission => Crowd(mission.levelData!))!
            .missionID;

    private static int Crowd(LevelInfo level) =>
        level.AtmosphereAiInfo.aiItems.Count
        + level.nodeInfos.Max(node => node.aiInfo.aiItems.Sum(item => 1 + Math.Max(0, item.delayCreateCount)));

    private static void OpenFirstWindow(GameDriver game)
    {
        BattleController.Instance.isNotPopAds = true;
        game.Click("MainUI/PlayButton");
        game.WaitFor(WinName.LevelSelectUI);
        game.Step(FramesAfterEvent);
        game.Press(Key.Escape);
        game.WaitForClosed(WinName.LevelSelectUI);
    }

    /// <summary>
    /// The game's own window draws every frame, so a player meets the lobby drawn many times before entering a
    /// mission; until now this process has only stepped. Without these frames, the mission's start would pay for the
    /// first drawing of the whole game, which belongs to the launch.
    /// </summary>
    private static void ShowLobby(GameDriver game, GameWindow window)
    {
        for (var i = 0; i < LobbyFrames; i++)
        {
            game.Step();
            window.Draw();
        }
    }

    /// <summary>
    /// From the order to enter until the battle shows, drawn in the window frame by frame as the game does. The clock
    /// goes on by as long as each frame took, at least a sixtieth of a second, so that the cover's waits pass as they
    /// would; waits for loading threads are counted in.
    /// </summary>
    private static double MissionStart(GameDriver game, GameWindow window, int id)
    {
        LocalFileMgr.SetInt(PlayCG.SeenKey(id), 1);
        var total = TimeSpan.Zero;
        game.Story.UIEnterBattle();
        do
        {
            var frame = Stopwatch.StartNew();
            game.Step();
            window.Draw();
            var taken = frame.Elapsed;
            if (taken > ManualClock.FrameLength)
                game.Clock.Advance(taken - ManualClock.FrameLength);
            total += taken > ManualClock.FrameLength ? taken : ManualClock.FrameLength;
            if (total.TotalSeconds > 30)
                throw game.Failure("The battle did not show within 30 s.");
        } while (!(BattleController.Instance.GameStation == GameStation.Battle && !UIController.Instance.isLoading));
        return total.TotalSeconds;
    }

    private static double FramesASecond(GameDriver game, GameWindow window, GraphicsQuality quality)
    {
        Graphics.Quality = quality;
        game.Step();
        window.Draw();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < FramesToTime; i++)
        {
            game.Step();
            window.Draw();
        }
        return FramesToTime / watch.Elapsed.TotalSeconds;
    }

    // The frames at which the bot's first round left the gun and its first target fell.
    private static (int Shot, int Kill) FirstShotAndKill(GameDriver game, FrameLog frames)
    {
        var (shot, kill) = (-1, -1);
        var gun = Player.player.role!.gun!;
        var rounds = gun.currentBulletCount.Value;
        void OnDeath(AIBase ai, IHitObject? part, KillWayInfo[] ways)
        {
            if (kill < 0)
            {
                kill = frames.Count;
                Windage.Engine.Probe.Note("kill");
            }
        }
        var stepped = game.Stepped;
        game.Stepped = (milliseconds, bytes) =>
        {
            stepped!(milliseconds, bytes);
            if (shot < 0 && gun.currentBulletCount.Value < rounds)
            {
                shot = frames.Count - 1;
                Windage.Engine.Probe.Note("shot");
            }
            if (kill >= 0 && frames.Count == kill + FramesAfterEvent)
                Windage.Engine.Probe.Note("window end");
        };
        EventCenter.Register<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnDeath);
        new MissionBot(game).Play(FightSeconds);
        EventCenter.Unregister<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnDeath);
        game.Stepped = stepped;
        return shot < 0 || kill < 0 ? throw game.Failure("The bot neither fired nor killed.") : (shot, kill);
    }

    private static double WorstWhile(FrameLog frames, Action action)
    {
        var first = frames.Count;
        action();
        return frames.SlowestSince(first);
    }

    private static double Worst(FrameLog frames, int frame) =>
        Enumerable.Range(frame, FramesAfterEvent).Where(i => i < frames.Count).Max(frames.MillisecondsAt);

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
