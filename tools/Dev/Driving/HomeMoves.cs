using FrameWork;
using FrameWork.Battle;
using Windage.Dev.Plays;

namespace Windage.Dev;

/// <summary>Back to the lobby from wherever a battle or a mode's own lobby has left the player.</summary>
public static class HomeMoves
{
    private const float HomeSeconds = 30;

    extension(GameDriver game)
    {
        /// <summary>Whether the lobby is on top and no battle runs.</summary>
        public bool IsInLobby =>
            UIController.Instance.currentUI?.winName == WinName.MainUI
            && BattleController.Instance.GameStation == GameStation.UI;

        /// <summary>Back to the lobby as a player gets there: the rewards taken, then the back key until it shows.</summary>
        public void GoHome(float seconds = HomeSeconds)
        {
            var play = new Play(game, "");
            for (var second = 0; second < seconds && !game.IsInLobby; second++)
            {
                CoopSeasonMoves.CollectRewards(play);
                if (game.IsInLobby)
                    return;
                // A mode's own lobby goes home by the top bar's return button; anything else by the back key.
                // A pop-up over it (a notice, a new season) is shut by the back key first.
                if (!game.IsShown("btnReturn") || !game.TryClick("btnReturn"))
                    game.Press(Windage.Engine.Key.Escape);
                game.StepSeconds(1);
            }
            if (!game.IsInLobby)
                throw game.Failure(
                    $"the lobby did not come back; {UIController.Instance.currentUI?.winName} is on top"
                );
        }

        private bool TryClick(string path)
        {
            try
            {
                game.Click(path, 0.5f);
                return true;
            }
            catch (DriverException)
            {
                return false;
            }
        }
    }
}
