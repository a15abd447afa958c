using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev.Missions;
using Windage.Engine.Rendering;
using Windage.RaylibHost;

namespace Windage.Dev.Bench;

/// <summary>
/// A co-op defence at its busiest: a wave of sixty monsters at once on every route against the player and both
/// team-mates, who shoot it down. How long its way in takes, what a frame of it costs without drawing, at the 99th
/// percentile, what a frame allocates, and the draw calls of the whole field with its HUD.
/// </summary>
public sealed class CoopBenchmark : IBenchmark
{
    private const int Wave = 60;
    private const int HoundRow = 1;
    private const float SettleSeconds = 3;
    private const float FightSeconds = 25;
    private const int Processes = 3;

    public string Name => "coop";

    public IEnumerable<Measurement> Run() => ChildBench.IsChild ? Measure() : ChildBench.Median(Name, Processes);

    private static List<Measurement> Measure()
    {
        var frames = new FrameLog();
        using var game = BenchGame.Boot(frames);
        var window = Runtime.Find<GameWindow>()!;
        // From the order to defend the chosen level, as the lobby's start gives it, until the field shows.
        BattleEntry.ShowLobby(game, window);
        var entry = BattleEntry.Seconds(game, window, () => game.BeginCoop(), () => ModeBattle.Shows);
        game.WaitUntil(() => game.HasCoopControl, 90, "the co-op battle to begin");
        var coop = game.Coop;
        var registry = coop.GetCtrl<BattleGVEAIController>()!;
        var routes = coop.gveLevel!.gveLevelInfo!.pointsList;
        for (var i = 0; i < Wave; i++)
            game.Summon(AISubType.Felhunter, HoundRow, routes[i % routes.Count].id);
        game.StepSeconds(SettleSeconds);
        Graphics.Quality = GraphicsQuality.Low;
        window.Draw();
        window.Draw();
        List<Measurement> results =
        [
            new("coop.enter_s", entry, 1),
            new("coop.monsters", registry.GetAICount()),
            new("coop.draw_calls", window.DrawCalls, 300),
        ];

        // The crystal is kept standing, so that the whole wave is fought.
        var crystal = registry.gveTarget!;
        var first = frames.Count;
        var bot = new MissionBot(game);
        var start = Windage.Engine.Time.Frame;
        bot.PlayWhile(() =>
        {
            crystal.AddHp((int)crystal.MaxHp);
            return !coop.IsResult && Windage.Engine.Time.Frame - start < FightSeconds * GameDriver.FramesPerSecond;
        });
        results.Add(new("coop.frame_p99_ms", frames.Percentile(first, 0.99), 2));
        results.Add(new("coop.bytes_a_frame", frames.MedianBytes(first), 2048));
        return results;
    }
}
