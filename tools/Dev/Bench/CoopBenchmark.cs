using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev.Missions;
using Windage.Engine;

namespace Windage.Dev.Bench;

/// <summary>
/// A co-op defence at its busiest: a wave of sixty monsters at once on every route against the player and both
/// team-mates, who shoot it down, the crystal kept standing so that the whole wave is fought. The player uses the
/// role's skill once a few seconds in.
/// </summary>
public sealed class CoopBenchmark : ModeBenchmark
{
    private const int Wave = 60;
    private const int HoundRow = 1;

    // The wave spreads along its routes before the field is counted and drawn.
    private const float SpreadSeconds = 3;

    // A healing that needs no monster marked, given full when the player's own skill is not ready.
    private const string SkillGiven = "GVESkillElement_AddHP";
    private const float SkillAfterSeconds = 5;

    private bool _skillUsed;

    public override string Name => "coop";

    protected override float FightSeconds => 25;

    protected override IEnumerable<Measurement> Prepare(GameDriver game) => [];

    // The order to defend the chosen level, as the lobby's start gives it.
    protected override void Click(GameDriver game) => game.BeginCoop();

    protected override bool InPlay(GameDriver game) => ModeBattle.Shows;

    protected override void BeginFight(GameDriver game)
    {
        game.WaitUntil(() => game.HasCoopControl, 90, "the co-op battle to begin");
        var routes = game.Coop.gveLevel!.gveLevelInfo!.pointsList;
        for (var i = 0; i < Wave; i++)
            game.Summon(AISubType.Felhunter, HoundRow, routes[i % routes.Count].id);
        game.StepSeconds(SpreadSeconds);
    }

    protected override Func<bool>? SkillUsed(GameDriver game) => () => _skillUsed;

    protected override IEnumerable<Measurement> Describe(GameDriver game) =>
        [new("coop.monsters", game.Coop.GetCtrl<BattleGVEAIController>()!.GetAICount())];

    // The wave breaks through: the crystal falls, and the defence's result follows.
    protected override void ToResult(GameDriver game)
    {
        var coop = game.Coop;
        var crystal = coop.GetCtrl<BattleGVEAIController>()!.gveTarget!;
        crystal.ValueHurt(2 * crystal.MaxHp);
        game.WaitUntil(() => coop.IsResult, 30, "the co-op defence to come to its result");
    }

    protected override void Fight(GameDriver game, float seconds)
    {
        var coop = game.Coop;
        var crystal = coop.GetCtrl<BattleGVEAIController>()!.gveTarget!;
        var start = Time.Frame;
        new MissionBot(game).PlayWhile(() =>
        {
            crystal.AddHp((int)crystal.MaxHp);
            UseSkill(game, Time.Frame - start > SkillAfterSeconds * GameDriver.FramesPerSecond);
            return !coop.IsResult && Time.Frame - start < seconds * GameDriver.FramesPerSecond;
        });
    }

    // Once, as its button uses it.
    private void UseSkill(GameDriver game, bool due)
    {
        if (!due || _skillUsed)
            return;
        var skill = game.CoopSkill is { canUse: true } own ? own : game.GiveCoopSkill(SkillGiven);
        skill.PlayerUseSkill();
        _skillUsed = true;
    }
}
