using FrameWork;
using Windage.Dev.Shots;

namespace Windage.Game.Tests.Pvp;

public class ArenaSearchTests
{
    [Fact]
    public void A_search_whose_energy_is_gone_when_it_enters_takes_itself_down_and_says_so() =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 600);
            var energy = Player.player.pvpEnergyValue;
            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);
            var lobby = game.WaitFor<PVPmainUI>();

            game.Click("BattleBtn");
            game.WaitFor(WinName.PVPSearchWindowUI);
            energy.ChangeEnergy(-energy.energyValue);
            game.WaitFor(WinName.EnergyUI, PVPmainUI.MaxSearchSeconds + PVPmainUI.EnteringSeconds + 5);
            game.WaitForClosed(WinName.PVPSearchWindowUI);
            Assert.False(lobby.IsEntering || lobby.enteringBattle);
            game.Click("EnergyUI/closeBtn");
            game.WaitForClosed(WinName.EnergyUI);
            Assert.True(game.IsShown("BattleBtn"));
        });
}
