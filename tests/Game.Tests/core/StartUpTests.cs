using FrameWork;
using FrameWork.Data;
using Windage.Engine.Rendering;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Core;

public sealed class StartUpTests
{
    [Fact]
    public void The_bar_climbs_and_the_chain_ends_with_the_start_screen_gone() =>
        Scenario.RunBare(game =>
        {
            List<string> seen = [];
            game.Start();
            GamePlay.Instance.OnAllInitComplete += () => seen.Add($"systems {GamePlay.Instance.AllInitComplete}");
            GamePlay.Instance.OnGameInit += () => seen.Add($"game {GamePlay.Instance.AllInitComplete}");
            game.WaitUntil(() => game.TextOf("textSli") == "25%");
            Assert.Equal("V " + App.Version, game.TextOf("VersionText"));
            Assert.True(App.IsFrameCapLifted);
            // The steps after the sign-in wait on no worker, so their frames do not rest.
            Assert.False(App.RestsWhenNothingIsShown);

            game.WaitUntil(() => GamePlay.Instance.AllInitComplete);
            // The frame that still shows the start screen after the chain's end comes as fast as the others.
            game.Step();
            Assert.True(App.IsFrameCapLifted);
            game.Step();

            Assert.Equal(["systems False", "game True"], seen);
            Assert.False(game.IsShown("StartLoading_"));
            Assert.True(GamePlay.Instance.step1_0);
            Assert.False(App.IsFrameCapLifted);
            Assert.True(App.RestsWhenNothingIsShown);
        });

    [Fact]
    public void The_lobby_is_said_to_be_up_after_its_first_frame_without_the_start_screen() =>
        Scenario.RunBare(game =>
        {
            int? saidAt = null;
            Windage.Engine.Log.Written += entry =>
                saidAt ??= entry.Message.StartsWith(GamePlay.StartedMessage, StringComparison.Ordinal)
                    ? Windage.Engine.Time.Frame
                    : null;
            game.Start();
            var screenGoneAt = 0;
            while (saidAt is null && Windage.Engine.Time.Frame < 10_000)
            {
                game.Step();
                // The screen hides the whole world, which is not drawn beneath it.
                var isScreenShown = game.IsShown("StartLoading_");
                Assert.True(!isScreenShown || Graphics.IsWorldCovered, $"frame {Windage.Engine.Time.Frame}");
                if (screenGoneAt == 0 && !isScreenShown)
                    screenGoneAt = Windage.Engine.Time.Frame;
            }

            // The screen goes as a frame ends, and the next frame is the lobby's first.
            Assert.Equal(screenGoneAt + 1, saidAt);
            Assert.False(Graphics.IsWorldCovered);
        });

    [Fact]
    public void A_start_stopped_at_a_notice_caps_its_frames_again() =>
        Scenario.RunBare(game =>
        {
            File.WriteAllText(Path.Combine(App.DataFolder, DataMgr.PlayerFileName), "broken");
            game.Start();
            game.WaitUntil(() => game.IsShown("quitBtn"));
            Assert.True(App.IsFrameCapLifted);
            // Nor does a notice's frame go on without resting, which would keep a core busy for nothing.
            game.Step();
            Assert.True(App.RestsWhenNothingIsShown);

            game.StepSeconds(25);
            Assert.False(App.IsFrameCapLifted);
        });

    [Fact]
    public void A_start_stopped_at_the_notice_of_a_version_too_old_caps_its_frames_again() =>
        Scenario.RunBare(game =>
        {
            game.Start();
            GamePlay.Instance.OnAllInitComplete += () =>
                PVPServer.Instance.requestVersionResult = PVPVersionResult.VersionLimit;
            game.Boot();
            game.Step();

            Assert.True(game.IsShown("StartLoading_") && game.IsShown("versionUpdate"));
            Assert.False(App.IsFrameCapLifted);
            Assert.True(App.RestsWhenNothingIsShown);
        });

    [Fact]
    public void A_step_that_takes_a_minute_is_named_with_the_last_error() =>
        Scenario.RunBare(game =>
        {
            Network.IsReachable = false; // Signing in would go on reporting steps.
            game.Start();
            // Mid-chain: without a network to wait for, the chain is over by the second frame.
            game.Step(1);
            GamePlay.Instance.StopAllRoutines();
            ProgressTipTools.Instance.AddProgress("Stuck.Init");
            Log.Error("the disk is full");
            Log.Warning("only a warning");

            game.StepSeconds(59);
            Assert.Equal("", game.TextOf("ErrorText"));
            game.StepSeconds(2);
            Assert.Equal("ErrorTip  :Stuck.Init", game.TextOf("ErrorText"));
            Assert.Contains("the disk is full", game.TextOf("ErrorLogText"));
        });

    [Fact]
    public void Focus_may_come_and_go_in_any_frame_of_start_up() =>
        Scenario.RunBare(game =>
        {
            Preferences.SetString("message_offlineid2", "7");
            game.Start();
            game.WaitUntil(() =>
            {
                App.SetFocus(false);
                App.SetFocus(true);
                return GamePlay.Instance.AllInitComplete;
            });
        });

    // The campaign is told as it is asked for, just after the sign-in, and the server answers while the steps still
    // run: the steps set the offers up for the default group, and the answer is taken once they are done, with no
    // frame's wait for it after the last step (which takes a frame of its own here).
    [Fact]
    public void The_test_group_answered_during_the_steps_is_taken_after_them_without_a_wait() =>
        Scenario.RunBare(game =>
        {
            Dictionary<string, (string Tag, int Frame)> tips = [];
            game.Start();
            var watchdog = ProgressTipTools.Instance;
            watchdog.longTimeWaitCallback += _ =>
                tips[watchdog.currentTip] = (GamePlay.Instance.tagName, Windage.Engine.Time.Frame);
            game.Boot();

            Assert.Equal("Tag1_1", tips["SavingPotController.Init"].Tag);
            Assert.Equal("Tag1_1", tips["SpeacialSystem.Init"].Tag);
            Assert.Equal("Tag1_2", tips["OnInitComplete.Init"].Tag);
            Assert.InRange(tips["OnInitComplete.Init"].Frame - tips["SpeacialSystem.Init"].Frame, 0, 1);
        });

    // Signed in, with no campaign to ask the test group for: the start gives the answer its three seconds, and the
    // machine moved a day west during them does not make it wait out the day.
    [Fact]
    public void The_start_waits_for_the_test_group_three_seconds_whatever_zone_the_machine_moves_to() =>
        Scenario.RunBare(game =>
        {
            game.ChangeZone(Zones.Of("+14"));
            game.Start();
            game.WaitUntil(() => GamePlay.Instance.ServerLoginSuccess);
            SDK.SDKManager.GetInstance().MyAnalyticsSDK = new SDK.AnalyticsSDKBase();
            game.StepSeconds(1);
            Assert.False(GamePlay.Instance.AllInitComplete);

            game.ChangeZone(Zones.Of("-12"));
            game.StepSeconds(3);
            Assert.True(GamePlay.Instance.AllInitComplete);
        });

    // A token good for an hour, and the machine moved to the last zone east or the first west.
    [Theory]
    [InlineData("+14")]
    [InlineData("-12")]
    public void A_token_runs_out_when_it_does_whatever_zone_the_machine_moves_to(string zone) =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            GamePlay.Instance.StoreServerToken("a-token", (long)TimeUtil.GetLocalTS() + 3600);
            game.ChangeZone(Zones.Of(zone));
            Assert.True(GamePlay.Instance.CheckToken());
            game.AdvanceClock(TimeSpan.FromHours(1.1));
            Assert.False(GamePlay.Instance.CheckToken());
        });

    [Fact]
    public void The_token_survives_a_restart_until_it_expires_and_is_never_stored_in_the_clear() =>
        Scenario.RunBare(game =>
        {
            const string token = "a-very-secret-token";
            game.AddBareRoot();
            GamePlay.Instance.StoreServerToken(token, (long)TimeUtil.GetLocalTS() + 3600);
            game.Restart(again =>
            {
                Assert.DoesNotContain(token, File.ReadAllText(Path.Combine(App.DataFolder, Preferences.FileName)));
                again.AddBareRoot();
                Assert.Equal(token, GamePlay.Instance.ServerToken);
                Preferences.SetString("other", "not even Base64");
                Assert.Equal("", SecretPreferences.Get("other"));

                Assert.True(GamePlay.Instance.CheckToken());
                again.AdvanceClock(TimeSpan.FromHours(2));
                Assert.False(GamePlay.Instance.CheckToken());
            });
        });

    [Fact]
    public void Leaving_the_game_unloads_the_battle_scene_and_then_quits() =>
        Scenario.Run(game =>
        {
            var battle = Scenes.Active = Scenes.Create("Battle");
            GamePlay.Instance.ExitGame();
            game.WaitUntil(() => App.IsQuitRequested, 1);
            Assert.False(battle.IsLoaded);
        });

    [Fact]
    public void Scenes_replace_one_another_and_a_broken_one_thaws_the_ui() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            Assets.Index.AddText("Scene/Miami/Miami.yaml", "children: { pier: {} }");
            Assets.Index.AddText("Scene/Chicago/Chicago.yaml", "children: { bridge: {} }");
            Assets.Index.AddText("Scene/Hunt/Hunt.yaml", "NoSuchComponent: {}");
            var scenes = SceneController.Instance;
            List<object?> reached = [];

            foreach (var name in (SceneName[])[SceneName.Miami, SceneName.Chicago])
            {
                scenes.Get(name).Load(reached.AddRange, true, [name]);
                game.WaitUntil(() => reached.Contains(name));
                Assert.Equal(name.ToString(), Scenes.Active.Name);
            }
            Assert.Null(Scenes.Named("Miami"));

            scenes.Get(SceneName.Hunt).Load(reached.AddRange, true, [SceneName.Hunt], () => reached.Add("failed"));
            Assert.Throws<DriverException>(() => game.Step(10));
            game.Step(2);
            Assert.Equal([SceneName.Miami, SceneName.Chicago, "failed"], reached);
            Assert.False(UIController.Instance.IsFreezeUI());
            Assert.Equal("UIScene", Scenes.Active.Name);
        });

    [Fact]
    public void Labels_follow_the_language_and_missing_texts_show_their_key() =>
        Scenario.RunBare(game =>
        {
            Assets.Index.AddText(
                "Language/French.json",
                """[{"ID":"mp28","text":"heures"},{"ID":"mp28","text":"later"},{"ID":""}]"""
            );
            Assets.Index.AddText("Language/Indonesia.json", """[{"ID":"mp28","text":"jam"}]""");
            var (texts, label) = (LanguageController.Instance, new SceneObject().Add(new TextLabel { Text = "@mp28" }));

            texts.ChangeLanguage("Indonesia");
            Assert.Equal("jam", label.ShownText);
            texts.ChangeLanguage("French");
            Assert.Equal("heures", label.ShownText);
            Assert.Equal("heures", texts.GetContent(" mp\n28"));
            Assert.Equal("文本缺失mp29", texts.GetContent("mp 29"));
            Assert.Equal("文本缺失", texts.GetContent(null));
        });
}
