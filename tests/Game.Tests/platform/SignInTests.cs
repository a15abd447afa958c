using System.Net;
using System.Net.Sockets;
using FrameWork;
using FrameWork.Commercialization;
using SDK;

namespace Windage.Game.Tests.Platforms;

public sealed class SignInTests
{
    [Fact]
    public void A_new_player_is_signed_in_at_once_and_is_the_same_player_ever_after() =>
        Scenario.RunBare(game =>
        {
            game.Start();
            game.Step();
            GameDebug.ActiveLog(true);
            game.WaitUntil(() => GamePlay.Instance.ServerLoginSuccess, seconds: 0.2f);
            game.Boot();
            game.Step(5);
            var (id, token) = (GamePlay.ServerUserId, GamePlay.Instance.ServerToken);
            Assert.Equal("Tag1_2", GamePlay.Instance.tagName);
            Assert.True(GamePlay.Instance is { afterGetVersionConfig: true, currentVersionLimit: false });
            Assert.True(NetTimeService.Instance.IsServerTime);
            Assert.NotEmpty(PurchaseSystem.Instance.goodsList);

            Assert.Contains(game.Logged, entry => entry.Message.Contains("LoginSuccessCallBack"));
            string[] secrets = [token, GamePlay.Instance.googleToken];
            Assert.DoesNotContain(game.Logged, entry => secrets.Any(entry.Message.Contains));
            Preferences.Save();
            Assert.DoesNotContain(
                Directory.GetFiles(App.DataFolder, "*.json"),
                file => secrets.Any(File.ReadAllText(file).Contains)
            );

            game.Restart(
                _ => Assert.Equal((true, id), (GamePlay.Instance.CheckToken(), GamePlay.ServerUserId)),
                away: TimeSpan.FromDays(40)
            );
        });

    [Fact]
    public void A_sign_in_that_runs_out_while_the_game_runs_is_renewed_for_the_same_player() =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
            var (id, token) = (GamePlay.ServerUserId, GamePlay.Instance.ServerToken);

            // The server forgets a sign-in after thirty days; the game was left open over them.
            game.AdvanceClock(TimeSpan.FromDays(31));
            game.StepSeconds(10);

            Assert.True(GamePlay.Instance.CheckToken());
            Assert.Equal(id, GamePlay.ServerUserId);
            Assert.NotEqual(token, GamePlay.Instance.ServerToken);
            Assert.Equal(1, SignInRenewal.Instance.Renewals);
            game.Click("MainUI/guildBtn");
            game.WaitFor(WinName.GuildNotJoinUI);
        });

    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    [InlineData("""{"code":200,"token":{},"expire":"soon"}""")]
    public void The_game_starts_on_its_local_save_when_the_server_is_dead_or_talks_nonsense(string? reply)
    {
        using var server = new LoopbackServer(_ => reply ?? "");
        Scenario.Run(
            _ => Assert.False(GamePlay.Instance.ServerLoginSuccess),
            At(reply is null ? LoopbackServer.DeadAddress() : server.Address)
        );
    }

    [Fact]
    public void The_game_does_not_wait_long_for_a_server_that_never_answers()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        Scenario.RunBare(
            game =>
            {
                game.Start();
                // The driver's own steps would hold the clock for the request.
                for (var frame = 0; frame < 6 * GameDriver.FramesPerSecond; frame++)
                {
                    game.Clock.Advance(ManualClock.FrameLength);
                    Runtime.Current.Step();
                }
                for (var patience = 0; patience < 20_000 && !GamePlay.Instance.AllInitComplete; patience++)
                {
                    Thread.Sleep(1);
                    Runtime.Current.Step();
                }
                Assert.True(GamePlay.Instance is { AllInitComplete: true, ServerLoginSuccess: false });
            },
            At($"http://{silent.LocalEndpoint}/game/")
        );
    }

    [Fact]
    public void A_silent_provider_is_given_up_and_its_late_answer_ignored() =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            SDKManager.GetInstance().InitALLSDK();
            List<string> outcomes = [];
            var node = new FSMTree(new GoogleSignInNode()).Root;
            node.AddYesAction(() => outcomes.Add("yes"));
            node.AddNoAction(() => outcomes.Add("no"));
            node.Run();
            NativeBridge.Send("LoginSuccessCallBack", "not JSON");
            game.StepSeconds(4.9f);
            Assert.Empty(outcomes);
            game.StepSeconds(0.2f);
            NativeBridge.Send("LoginSuccessCallBack", """{"sdkId":"late"}""");
            game.Step(2);
            Assert.Equal(["no"], outcomes);
        });

    [Fact]
    public void The_request_to_sign_in_leads_to_the_account_page_and_back_to_the_lobby() =>
        Scenario.Run(
            game =>
            {
                game.PassChapter(1);
                GamePlay.Instance.PopUpSettingLogin();
                game.WaitFor(WinName.UniversalPopWin);
                game.Click("UniversalPopWin/confirmBtn");
                game.WaitFor(WinName.SettingWindowUI);
                Assert.True(game.IsShown("accountContent"));
                game.Click("SettingWindowUI/closeBtn");
                game.WaitForClosed(WinName.SettingWindowUI);
                Assert.True(game.IsOpen(WinName.MainUI));
                game.Click("MainUI/PlayButton");
            },
            At(LoopbackServer.DeadAddress())
        );

    private static DriverOptions At(string address) => new() { Settings = { ["Server:Address"] = address } };
}
