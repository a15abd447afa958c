using FrameWork.Battle;
using FrameWork.PVP;
using Windage.Dev.Missions;
using Windage.Engine;

namespace Windage.Dev.Bench;

/// <summary>An arena match of eight, the player among seven rivals, fought by the arena bot's hand.</summary>
public sealed class ArenaBenchmark : ModeBenchmark
{
    private const int Seed = 7;

    public override string Name => "arena";

    protected override IEnumerable<Measurement> Prepare(GameDriver game) => [];

    protected override void Click(GameDriver game) => game.BeginArena();

    protected override bool InPlay(GameDriver game) => ModeBattle.Shows;

    protected override void BeginFight(GameDriver game) =>
        game.WaitUntil(() => game.HasArenaControl, 60, "the arena match to begin");

    protected override IEnumerable<Measurement> Describe(GameDriver game) =>
        [new("arena.players", 1 + (game.Arena.GetCtrl<BattlePVPAIController>()?.curAIList.Count ?? 0))];

    protected override void Fight(GameDriver game, float seconds)
    {
        var arena = game.Arena;
        var start = Time.Frame;
        new MissionBot(game) { Hand = Marksman.Person(Seed) }.PlayWhile(() =>
            !arena.IsResult && Time.Frame - start < seconds * GameDriver.FramesPerSecond
        );
    }
}
