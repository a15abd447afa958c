using FrameWork;

namespace Windage.Dev;

/// <summary>The arena's lobby with nothing over it, for the windows of roles, suits, talents and runes.</summary>
public static class GearMoves
{
    extension(GameDriver game)
    {
        /// <summary>Opens the arena's lobby and closes whatever greets the player there.</summary>
        public void OpenArenaLobby()
        {
            game.Open(WinName.PVPmainUI);
            for (var greeting = 0; greeting < 8; greeting++)
            {
                game.StepSeconds(0.5f);
                var ui = UIController.Instance;
                if (ui.currentUI is not { } top || !ui.IsPopup(top.winName))
                    return;
                ui.CloseWin(top.winName);
            }
        }
    }
}
