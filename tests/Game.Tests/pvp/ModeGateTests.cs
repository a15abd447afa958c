using FrameWork;
using Windage.Dev;

namespace Windage.Game.Tests.Pvp;

public class ModeGateTests
{
    [Fact]
    public void Leaving_the_coop_gate_by_its_failure_notice_takes_the_gate_away_too() =>
        Scenario.Run(game =>
        {
            game.Boot();
            UIController.Instance.OpenWin(WinName.LevelSelectUI);
            game.WaitFor(WinName.LevelSelectUI);
            Network.IsReachable = false;
            var entered = 0;
            UIController.Instance.OpenWin(
                WinName.GVEDownloadUI,
                OpenFlag.Ignore,
                new GVEDownloadUI.Entry(() => entered++)
            );
            game.WaitFor(WinName.UniversalPopWin);
            game.Click("UniversalPopWin/cancelBtn");
            game.WaitForClosed(WinName.GVEDownloadUI);
            Assert.False(game.IsOpen(WinName.UniversalPopWin));
            Assert.Equal(0, entered);
            game.WaitFor(WinName.LevelSelectUI);
            Assert.Equal(WinName.LevelSelectUI, UIController.Instance.currentUI?.winName);
        });
}
