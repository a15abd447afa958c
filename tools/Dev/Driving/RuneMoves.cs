using FrameWork;
using FrameWork.Battle;
using Windage.Dev.Plays;

namespace Windage.Dev;

/// <summary>The player's runes, worn before a match, and a look at the rival they work on.</summary>
public static class RuneMoves
{
    extension(GameDriver game)
    {
        /// <summary>Grants one copy of the rune and wears it in its slot.</summary>
        public SealInfo WearRune(int id)
        {
            game.Boot();
            var rune =
                CultivateSystem.Instance.sealSystem.GetSealInfo(id) ?? throw game.Failure($"there is no rune {id}");
            rune.GetObjDirect(true, true);
            return rune;
        }

        /// <summary>The first opponent still alive in the match.</summary>
        public AIBase FirstRival =>
            game.Arena.GetCtrl<BattlePVPAIController>()?.curAIList.FirstOrDefault(ai => !ai.isDead)
            ?? throw game.Failure("there is no living opponent");
    }

    /// <summary>Grants a rune and wears it, for the next match.</summary>
    [PlayVerb]
    public static void WearRune(Play play, int id) => play.Game.WearRune(id);

    /// <summary>Turns the player's view onto the first living opponent's chest.</summary>
    [PlayVerb]
    public static void AimRival(Play play)
    {
        var game = play.Game;
        var role = Player.player.role ?? throw game.Failure("the player is not in a match");
        var aim = game.Arena.GetCtrl<BattlePlayerCtrl>() ?? throw game.Failure("the match has no aim");
        role.Transform.LookAt(((IRole)game.FirstRival).view.Position + Vector3.UnitY * 1.3f);
        aim.SetReferenceLine(role.Transform.EulerAngles, aim.ylimit, aim.xlimit);
        game.Step();
    }
}
