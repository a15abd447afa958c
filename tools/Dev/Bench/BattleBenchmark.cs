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
        FramesToTime = 12,
        FramesToSettle = 30;

    public string Name => "battle";

    // A mission's start from the lobby against the bare program's start (the window and the save), both on the same
    // cores in the same run, as the launch's start is given: its seconds alone move with the machine.
    private const double MissionStartTimesBare = 5;

    // The bare program's start on a busy machine wanders by half (0.33-0.56 s): its median of several is the floor.
    private const int BareStartsAProcess = 3;

    // The first moments happen once a process, so they are timed in several.
    public IEnumerable<Measurement> Run() => ChildBench.IsChild ? Measure() : AgainstTheBareProgram();

    // Each process pinned to the launch's cores, with starts of the bare program after it on a save that the game
    // itself made there.
    private List<Measurement> AgainstTheBareProgram()
    {
        var cores = LaunchBenchmark.Cores();
        var (game, tool) = (BuiltGame.Executable(), BuiltGame.Tool());
        using ScratchFolder home = new(),
            shaders = new();
        LaunchBenchmark.StartGame(game, cores, home.Path, shaders.Path);
        var dataFolder = Path.Combine(home.Path, Windage.Desktop.DesktopGame.Title);
        List<LaunchBenchmark.Start> bare = [];
        var lines = ChildBench.Median(
            Name,
            Processes,
            cores,
            () =>
            {
                for (var i = 0; i < BareStartsAProcess; i++)
                    bare.Add(LaunchBenchmark.StartBare(tool, cores, home.Path, dataFolder, shaders.Path));
            }
        );
        var floor = LaunchBenchmark.Start.Median(bare).Seconds;
        var start = lines.Single(line => line.Name == "battle.mission_start_s").Value;
        return
        [
            .. lines,
            new("battle.bare_s", floor),
            new("battle.mission_start_times_bare", start / floor, MissionStartTimesBare),
        ];
    }

    private static List<Measurement> Measure()
    {
        var frames = new FrameLog();
        using var game = BenchGame.Boot(frames);
        var window = Runtime.Find<GameWindow>()!;
        var id = Busiest();
        List<Measurement> results = [new("battle.busiest_mission", id)];

        results.Add(new("battle.first_window_ms", WorstWhile(frames, () => OpenFirstWindow(game)), 12));
        Outfitter.Arm(game.SelectMission(id));
        BattleEntry.ShowLobby(game, window);
        results.Add(new("battle.mission_start_s", MissionStart(game, window, id)));

        game.BeginFight();
        window.Draw();
        window.Draw();
        results.Add(new("battle.draw_calls", window.DrawCalls, 300));
        results.AddRange(FramesASecondAtEachQuality(game, window));
        Graphics.Quality = GraphicsQuality.Low;

        var moments = new FirstMoments(game, frames);
        ModeBattle.PauseAndGoOn(game);
        var (shot, kill) = FirstShotAndKill(game, frames);
        moments.Dispose();
        foreach (var (opened, frame) in moments.Windows)
            results.Add(new($"battle.first_{opened}_ms", Worst(frames, frame), 12));
        results.Add(new("battle.first_shot_ms", Worst(frames, shot), 12));
        results.Add(new("battle.first_kill_ms", Worst(frames, kill), 12));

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
        results.Add(new("battle.bytes_a_frame", Median(bytes), 0));
        return results;
    }

    // The one with the most characters in one node, passers-by included. The levels are read apart from their missions,
    // which would keep every one of them for the rest of the run, as a player's game does not.
    private static int Busiest() =>
        ChapterController
            .Instance.chapters.SelectMany(chapter => chapter.modeList.Values)
            .SelectMany(mode => mode.missionList)
            .Select(mission =>
                (mission.missionID, Level: ChapterController.Instance.GetLevelData((uint)mission.missionID))
            )
            .Where(pair => pair.Level is { nodeInfos.Count: > 0 })
            .MaxBy(pair => Crowd(pair.Level!))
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

    // From the order to enter until the battle shows, as every mode's entry is timed.
    private static double MissionStart(GameDriver game, GameWindow window, int id)
    {
        LocalFileMgr.SetInt(PlayCG.SeenKey(id), 1);
        return BattleEntry.Seconds(game, window, game.Story.UIEnterBattle, () => ModeBattle.Shows);
    }

    // Each quality as the player's setting sets it, its share of the window's size to draw the world at among it, and
    // after the fight's first frames, which pay once for what the fight first draws: timed first, the lowest quality
    // read slower than the others, which under the software rasteriser draw just as it does at full size.
    private static List<Measurement> FramesASecondAtEachQuality(GameDriver game, GameWindow window)
    {
        for (var i = 0; i < FramesToSettle; i++)
        {
            game.Step();
            window.Draw();
        }
        var players = Device.quality;
        List<Measurement> results = [];
        foreach (var quality in Enum.GetValues<Quality>())
            results.Add(
                new($"battle.fps_{quality.ToString().ToLowerInvariant()}", FramesASecond(game, window, quality))
            );
        Device.SetQuality(players);
        // A player who lowers the quality for speed must never get fewer frames than at a higher one.
        var lowest = results[0].Value;
        results.Add(new("battle.fps_higher_over_lowest", results.Skip(1).Max(higher => higher.Value) / lowest, 1));
        return results;
    }

    private static double FramesASecond(GameDriver game, GameWindow window, Quality quality)
    {
        Device.SetQuality(quality);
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
                kill = frames.Count;
        }
        var stepped = game.Stepped;
        game.Stepped = (milliseconds, bytes) =>
        {
            stepped!(milliseconds, bytes);
            if (shot < 0 && gun.currentBulletCount.Value < rounds)
                shot = frames.Count - 1;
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
