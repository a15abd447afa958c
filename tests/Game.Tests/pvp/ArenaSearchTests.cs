/*
 * Drives the search for an arena match from the lobby through real clicks. Both tests climb first,
 * open PVPmainUI, read the notices away and press BattleBtn, which brings up PVPSearchWindowUI.
 * One then follows a search that cannot enter for lack of energy, and the other measures the
 * layout of the search window.
 */
using FrameWork;
using Windage.Dev.Shots;
using Windage.Engine.UI;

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
            // Emptied only after the search has begun, so the start is allowed and the shortage is
            // met when the match is entered.
            energy.ChangeEnergy(-energy.energyValue);
            // The limit covers the longest search and the entering, with five seconds to spare.
            game.WaitFor(WinName.EnergyUI, PVPmainUI.MaxSearchSeconds + PVPmainUI.EnteringSeconds + 5);
            game.WaitForClosed(WinName.PVPSearchWindowUI);
            // Either flag left set would show the lobby still busy with a match that never began.
            Assert.False(lobby.IsEntering || lobby.enteringBattle);
            game.Click("EnergyUI/closeBtn");
            game.WaitForClosed(WinName.EnergyUI);
            Assert.True(game.IsShown("BattleBtn"));
        });

    [Fact]
    public void The_search_keeps_its_cancel_button_clear_of_the_panel_edge() =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 600);
            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);
            game.WaitFor<PVPmainUI>();
            game.Click("BattleBtn");
            game.WaitFor(WinName.PVPSearchWindowUI);
            game.Step();
            var card = game.Node("PVPSearchWindowUI/card").Rect();
            var cancel = game.Node("PVPSearchWindowUI/card/cancelButton").Rect().ScreenRect;
            // Screens count upwards: the button stands well above the plate's foot, not on it.
            var room = cancel.Min.Y - card.ScreenRect.Min.Y;
            // Turns the card's own units into screen units. A card of 600 units drawn 900 high
            // gives 1.5, so 40 units ask for 60 on the screen.
            var scale = card.ScreenRect.Height / card.Height;
            Assert.True(room >= 40 * scale, $"{room / scale:0} units between the button and the panel's foot");
        });
}
