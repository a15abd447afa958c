using FrameWork;
using FrameWork.Battle;
using Windage.Dev.Missions;

namespace Windage.Dev.Bench;

/// <summary>A hunting duel on the first ground, played by the hunt bot from the grounds' window.</summary>
public sealed class HuntBenchmark : ModeBenchmark
{
    private const int Ground = 0,
        Seed = 3;

    private HuntBot? _bot;
    private HunterMainCell? _cell;

    public override string Name => "hunt";

    protected override float FightSeconds => 60;

    protected override IEnumerable<Measurement> Prepare(GameDriver game)
    {
        _bot = new HuntBot(game, Marksman.Hunter(Seed));
        _cell = _bot.OpenGround(Ground);
        return [];
    }

    protected override void Click(GameDriver game) => game.Click(_cell!.EnterBtn);

    protected override bool InPlay(GameDriver game) => ModeBattle.Shows;

    // The search for a rival and the counting of the prize pool take seconds by design; the loading follows them.
    protected override Func<bool>? Begun(GameDriver game) => () => ModeBattle.Leaves;

    protected override void Fight(GameDriver game, float seconds) => _bot!.Duel(Ground, seconds);

    // A duel that has not come to its settlement is left by the pause window's way out.
    protected override void Leave(GameDriver game)
    {
        if (BattleController.Instance.GameStation == GameStation.Battle)
            BattleHuntController.Mode.UIExitBattle(OutGameStation.Break, true);
    }
}
