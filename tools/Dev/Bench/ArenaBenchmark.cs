using FrameWork;
using FrameWork.Battle;
using FrameWork.PVP;
using Windage.Dev.Missions;
using Windage.Engine;

namespace Windage.Dev.Bench;

/// <summary>
/// An arena match of eight, the player among seven rivals, fought by the arena bot's hand, which uses the player's
/// skill once a few seconds in.
/// </summary>
public sealed class ArenaBenchmark : ModeBenchmark
{
    private const int Seed = 7;

    // The eagle, for a player whose suits give no skill yet.
    private const int SkillGiven = 3;
    private const float SkillAfterSeconds = 5;

    private bool _skillDown,
        _skillUsed;

    public override string Name => "arena";

    // A match's clock gives three minutes; the bot fights them out.
    private const float MatchSeconds = 190;

    protected override IEnumerable<Measurement> Prepare(GameDriver game) => [];

    protected override void Click(GameDriver game) => game.BeginArena();

    protected override bool InPlay(GameDriver game) => ModeBattle.Shows;

    protected override void BeginFight(GameDriver game)
    {
        game.WaitUntil(() => game.HasArenaControl, 60, "the arena match to begin");
        if (Player.player.role?.GetElement<PVPSkillElementBase>() is null)
            game.GiveArenaSkill(SkillGiven);
    }

    protected override IEnumerable<Measurement> Describe(GameDriver game) =>
        [new("arena.players", 1 + (game.Arena.GetCtrl<BattlePVPAIController>()?.curAIList.Count ?? 0))];

    protected override void ToResult(GameDriver game) => Fight(game, MatchSeconds);

    protected override Func<bool>? SkillUsed(GameDriver game) => () => _skillUsed;

    protected override void Fight(GameDriver game, float seconds)
    {
        var arena = game.Arena;
        var start = Time.Frame;
        new MissionBot(game) { Hand = Marksman.Person(Seed) }.PlayWhile(() =>
        {
            UseSkill(game, Time.Frame - start > SkillAfterSeconds * GameDriver.FramesPerSecond);
            return !arena.IsResult && Time.Frame - start < seconds * GameDriver.FramesPerSecond;
        });
        if (_skillDown)
            game.Devices.KeyUp(Key.Q);
        _skillDown = false;
    }

    // Pressed for a frame, once, when the skill is ready and its button can be reached.
    private void UseSkill(GameDriver game, bool due)
    {
        if (_skillDown)
        {
            game.Devices.KeyUp(Key.Q);
            _skillDown = false;
            return;
        }
        if (
            !due
            || _skillUsed
            || Player.player.role is not { isDead: false } role
            || role.GetElement<PVPSkillElementBase>() is not { canUse: true }
            || HudControl.Find(HudAction.Skill) is null
        )
            return;
        game.Devices.KeyDown(Key.Q);
        _skillDown = _skillUsed = true;
    }
}
