using FrameWork;
using FrameWork.Battle;
using Windage.Dev;
using Windage.Engine;

namespace Windage.Game.Tests.Battle;

/// <summary>Esc, the desktop's back key, in the battles whose clock cannot stop for the player.</summary>
[RunsLong]
public class BackKeyTests
{
    public enum Mode
    {
        Arena,
        Coop,
    }

    /// <summary>
    /// Esc asks whether to leave; Esc again, or staying, fights on; leaving takes the player to the mode's lobby, and
    /// a match left behind scores as a loss.
    /// </summary>
    [Theory]
    [InlineData(Mode.Arena)]
    [InlineData(Mode.Coop)]
    public void Esc_offers_to_leave_a_battle_that_cannot_pause_and_staying_fights_on(Mode mode) =>
        Scenario.Run(game =>
        {
            var lobby = mode == Mode.Arena ? WinName.PVPmainUI : WinName.GVEmainUI;
            BattleControllerBase battle = mode == Mode.Arena ? game.EnterArena() : game.EnterCoop();
            bool Fighting() => mode == Mode.Arena ? game.HasArenaControl : game.HasCoopControl;

            // The entry's cover lifts before the window takes keys.
            game.StepSeconds(3);
            game.Press(Key.Escape);
            game.WaitFor(WinName.MessageTwoPopUI);
            Assert.False(battle.IsResult);
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.MessageTwoPopUI);
            game.StepSeconds(1);
            Assert.True(Fighting(), "Esc on the question fights on");

            game.Press(Key.Escape);
            game.WaitFor(WinName.MessageTwoPopUI);
            game.Click("cancelc1");
            game.WaitForClosed(WinName.MessageTwoPopUI);
            game.StepSeconds(1);
            Assert.True(Fighting(), "staying fights on");

            game.Press(Key.Escape);
            game.WaitFor(WinName.MessageTwoPopUI);
            game.Click("confirmc1");
            game.WaitFor(lobby, 60);
            Assert.True(battle.IsResult);
            if (mode == Mode.Arena)
                Assert.Equal(-1, Preferences.GetInt(BattlePVPValueController.EnterPVPBattleTag, -1));
        });
}
