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

    // The arena's entry and co-op's gate, clicked three frames apart, each open a notice when the server lies; whatever
    // order they come in, the notice stands in front of the gate and its button leads back to a page.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Arena_and_coop_entered_a_few_frames_apart_on_a_failing_server_leave_one_notice_on_top(
        bool arenaFirst,
        bool arenaFails
    ) =>
        Scenario.RunBare(game =>
        {
            var server = new Windage.Dev.Probes.ScriptedServer();
            if (arenaFails)
                server.Lie(ConfigRoute, _ => """{"code":-1,"msg":"Please sign in again."}""");
            Network.Interpose(server);
            game.Boot();
            game.WaitFor(WinName.MainUI);
            // With the switches known, the arena gets in and its lobby opens over the gate, whose own steps fail.
            if (!arenaFails)
                Network.IsReachable = false;
            var entered = 0;
            Action arena = PVPServer.Instance.EnterPVP;
            Action coop = () =>
                UIController.Instance.OpenWin(
                    WinName.GVEDownloadUI,
                    OpenFlag.Ignore,
                    new GVEDownloadUI.Entry(() => entered++)
                );
            (arenaFirst ? arena : coop)();
            game.Step(3);
            (arenaFirst ? coop : arena)();
            game.WaitFor(WinName.UniversalPopWin);
            game.StepSeconds(2);

            game.Click("UniversalPopWin/cancelBtn");
            game.WaitForClosed(WinName.GVEDownloadUI);
            game.WaitForClosed(WinName.UniversalPopWin);
            game.StepSeconds(2);
            Assert.Equal(0, entered);
            var windows = UIController.Instance;
            Assert.True(windows.currentUI is { isVisiable: true }, $"current: {windows.currentUI?.winName}");
            Assert.Contains(windows.GetCurrentBGWin(), new[] { WinName.MainUI, WinName.PVPmainUI });
        });

    private static readonly string ConfigRoute = Windage.Routes.Api.Config[Windage.Routes.Api.Version.Length..];
}
