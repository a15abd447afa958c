using System.Net;
using System.Net.Sockets;
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;
using Microsoft.Data.Sqlite;
using SDK;
using Windage.Routes;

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
            string[] secrets = [token, GamePlay.Instance.googleToken, GamePlay.GuestKey()];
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

    // A guest's key is made once. A save from before keys has a guest's id and the last token that the server gave
    // it, which no one else was sent: that is its key, which its first sign-in since proves the account with.
    [Fact]
    public void A_guest_key_is_made_once_and_a_save_from_before_keys_takes_its_last_token_for_it() =>
        Scenario.RunBare(_ =>
        {
            Preferences.SetString(ConstKey.PlayerServerUID, "older");
            SecretPreferences.Set(ConstKey.PlayerServerToken, "last-token");
            Assert.Equal(("last-token", "last-token"), (GamePlay.GuestKey(), GamePlay.GuestKey()));

            Preferences.Delete(ConstKey.PlayerServerKey);
            Preferences.Delete(ConstKey.PlayerServerUID);
            var made = GamePlay.GuestKey();
            Assert.Matches("^[0-9a-f]{64}$", made);
            Assert.Equal(made, GamePlay.GuestKey());
            Assert.DoesNotContain(made, Preferences.GetString(ConstKey.PlayerServerKey));
        });

    // A guest's game from before keys kept its id and its last token, and its server gave that account no key: forty
    // days later, its token long expired, the game proves the account with that token and comes back to it.
    [Fact]
    public void A_guest_from_before_keys_comes_back_to_its_own_account() =>
        Scenario.RunBare(game =>
        {
            // No provider can sign in, so the game signs in as a guest.
            Directory.CreateDirectory(Path.Combine(game.Options.DataFolder!, "account.key"));
            game.Boot();
            Assert.True(GamePlay.Instance is { ServerLoginSuccess: true, IsBind: false });
            var (id, token) = (GamePlay.ServerUserId, GamePlay.Instance.ServerToken);
            Preferences.Delete(ConstKey.PlayerServerKey);
            Preferences.Save();
            using (var store = new SqliteConnection($"Data Source={ServerStore(game)};Pooling=false"))
            {
                store.Open();
                new SqliteCommand("DELETE FROM GuestKeys", store).ExecuteNonQuery();
            }

            game.Restart(
                _ =>
                {
                    Assert.Equal((true, id), (GamePlay.Instance.ServerLoginSuccess, GamePlay.ServerUserId));
                    Assert.NotEqual(token, GamePlay.Instance.ServerToken);
                    Assert.Equal(token, SecretPreferences.Get(ConstKey.PlayerServerKey));
                },
                away: TimeSpan.FromDays(40)
            );
        });

    private static string ServerStore(GameDriver game) => Path.Combine(game.Options.DataFolder!, "Server", "server.db");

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

    // A calendar moved on by weeks twice within a minute, as a player who sets his clock ahead for the holidays does:
    // the sign-in that the first renewal brought runs out by the clock too, and the next request waits for a second
    // renewal rather than being refused.
    [Fact]
    public void A_sign_in_renewed_moments_ago_that_the_clock_runs_out_again_is_renewed_again() =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
            var id = GamePlay.ServerUserId;
            for (var renewal = 1; renewal <= 2; renewal++)
            {
                var token = GamePlay.Instance.ServerToken;
                game.AdvanceClock(TimeSpan.FromDays(31));
                MailManager.Instance.CheckMail();
                game.StepSeconds(2);
                Assert.NotEqual(token, GamePlay.Instance.ServerToken);
                Assert.Equal(renewal, SignInRenewal.Instance.Renewals);
            }
            Assert.Equal(id, GamePlay.ServerUserId);
            Assert.DoesNotContain(game.Logged, entry => entry.Level >= LogLevel.Error);
        });

    // The loadout page asks the server for the pass's period as it opens, and the mail box for its mail: both at once
    // after a game has slept past its sign-in's life, or after its server has lost the sign-in. Neither may reach the
    // player as a refusal: a request waits for a renewal that is due, and one that is refused is sent again once the
    // player is signed in afresh.
    [Theory]
    [InlineData("")]
    [InlineData("asleep for forty days")]
    [InlineData("server that lost its store")]
    public void The_lobby_s_requests_are_answered_and_the_pass_has_its_period_after(string disturbance) =>
        Scenario.RunBare(game =>
        {
            var answers = new GateAnswers();
            Network.Interpose(answers);
            game.Boot();
            var pass = CheckPassActivitySystem.Instance;
            game.WaitUntil(() => pass.IsInit, 15, "the pass's period");
            if (disturbance.StartsWith("asleep", StringComparison.Ordinal))
                game.AdvanceClock(TimeSpan.FromDays(40));
            else if (disturbance != "")
                Runtime.Find<Windage.Desktop.LocalServer>()!.Reset();

            game.Open(WinName.SubpageUI);
            MailManager.Instance.CheckMail();
            game.StepSeconds(3);

            Assert.InRange(TimeUtil.GetUtcTimeNow(), pass.checkPassActivityStartTime, pass.checkPassActivityEndTime);
            Assert.DoesNotContain(game.Logged, entry => entry.Level >= LogLevel.Error);
            Assert.Equal(disturbance == "" ? 0 : 1, SignInRenewal.Instance.Renewals);
            var refused = answers.Refused();
            Assert.Equal(disturbance.StartsWith("server", StringComparison.Ordinal), refused.Contains(Api.Passport));
            Assert.Empty(refused.Except(answers.Answered()));
        });

    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    [InlineData("""{"code":200,"token":{},"expire":"soon"}""")]
    public void The_game_starts_on_its_local_save_when_the_server_is_dead_or_talks_nonsense(string? reply)
    {
        using var server = new LoopbackServer(_ => reply ?? "");
        Scenario.Run(
            game =>
            {
                Assert.False(GamePlay.Instance.ServerLoginSuccess);
                // An address where nothing listens is told as one that never answers; a server that answers is not.
                game.StepSeconds(1);
                Assert.Equal(
                    (reply is null, reply is null),
                    (ServerTrouble.IsSilent, game.ShowsText("does not answer"))
                );
            },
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
                // The driver's own steps would hold the clock for the request. While it waits, the start screen says
                // what for; once it has run out of time, that the server does not answer, and so does the lobby.
                var isWaitingTold = false;
                for (var frame = 0; frame < 6 * GameDriver.FramesPerSecond; frame++)
                {
                    game.Clock.Advance(ManualClock.FrameLength);
                    Runtime.Current.Step();
                    isWaitingTold |= game.ShowsText("Waiting for the game");
                }
                var isToldAtTheStart = false;
                for (var patience = 0; patience < 20_000 && !GamePlay.Instance.AllInitComplete; patience++)
                {
                    Thread.Sleep(1);
                    game.Clock.Advance(TimeSpan.FromMilliseconds(1));
                    Runtime.Current.Step();
                    isWaitingTold |= !ServerTrouble.IsSilent && game.ShowsText("Waiting for the game");
                    isToldAtTheStart |= ServerTrouble.IsSilent && game.ShowsText("does not answer");
                }
                Assert.True(GamePlay.Instance is { AllInitComplete: true, ServerLoginSuccess: false });
                for (var frame = 0; frame < 2 * GameDriver.FramesPerSecond; frame++)
                {
                    game.Clock.Advance(ManualClock.FrameLength);
                    Runtime.Current.Step();
                }
                Assert.Equal((true, true, true), (isWaitingTold, isToldAtTheStart, game.ShowsText("does not answer")));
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
                // Nothing listens at the address: the lobby says so first.
                game.WaitFor(WinName.GeneralTipWindowUI);
                game.Click("GeneralTipWindowUI/OKButton");
                game.WaitForClosed(WinName.GeneralTipWindowUI);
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

    // Notes the routes of the gate in the order that the server answered them, and whether it refused the sign-in.
    private sealed class GateAnswers() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        private readonly System.Collections.Concurrent.ConcurrentQueue<(string Route, bool IsSignedOut)> _answers = [];

        public List<string> Refused() =>
            [.. _answers.Where(answer => answer.IsSignedOut).Select(answer => answer.Route)];

        // The routes that were at last answered with something other than a refusal.
        public List<string> Answered()
        {
            Dictionary<string, bool> last = [];
            foreach (var (route, isSignedOut) in _answers)
                last[route] = isSignedOut;
            return [.. last.Where(answer => !answer.Value).Select(answer => answer.Key)];
        }

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            var response = await base.SendAsync(request, cancellationToken);
            var text = await response.Content.ReadAsStringAsync(cancellationToken);
            if (request.RequestUri?.AbsolutePath.Split("/game/", 2) is [_, var route])
                _answers.Enqueue((route, text.StartsWith("""{"code":-1,""", StringComparison.Ordinal)));
            response.Content = new StringContent(text, System.Text.Encoding.UTF8, "application/json");
            return response;
        }
    }

    private static DriverOptions At(string address) => new() { Settings = { ["Server:Address"] = address } };
}
