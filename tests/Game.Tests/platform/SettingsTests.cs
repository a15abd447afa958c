/*
 * Drives the settings window, the account page and the layout beside a screen's cut-out through a
 * GameDriver, clicking nodes by name and then reading the state behind them. Each test runs in a
 * Scenario, because the objects it reads and changes, such as PlayerSetting.playerSetting and
 * SDKManager, are shared through statics. The first test also restarts the game, to compare what
 * the next start loads with what was chosen.
 */
using FrameWork;
using Notch.AutoScreen;
using Windage.Engine.Rendering;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Platforms;

public sealed class SettingsTests
{
    [Fact]
    public void Options_take_effect_and_outlast_a_restart() =>
        Scenario.Run(game =>
        {
            game.Open(WinName.SettingWindowUI);
            game.Click("musicToggle");
            game.Click("bloodToggle");
            // On a computer the controls' mouse speed is the aim's one slider.
            Assert.False(game.IsShown("sensitivitySlider"));
            game.Click("qualityLeftBtn");
            Assert.Equal(0, AudioController.Instance.musicVolume);
            Assert.Equal((GraphicsQuality.Low, "Low"), (Graphics.Quality, game.TextOf("qualityText")));
            game.Click("LanguageButton");
            game.Click("faguoToggle");
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.SettingWindowUI);

            var options = PlayerSetting.playerSetting;
            // As a save from a phone brings it.
            options.sensitivity = 1;
            options.UpdatePlayerSetting();
            options.RefCustomInfo(new() { subject = "Shot_Cus", size = 140 }, isPVP: false);
            options.SetCustomInfo(isPvp: false);
            // Only the PVP entry is broken, after both were saved: the next start must fall back
            // to size 100 for it and still read 140 for the other.
            Preferences.SetString("CustomAllInfoPVP" + Player.player.UID, "{broken");

            game.Restart(_ =>
            {
                var kept = PlayerSetting.playerSetting;
                // The sensitivity of 1 comes back as 0.5, and the mouse's speed becomes about 1.95
                // (3.85 / 1.975) instead. openEffect was not clicked, so it shows that a toggle
                // leaves its neighbours alone.
                Assert.True(kept is { openAudio: false, openEffect: true, OpenBlood: false, sensitivity: 0.5 });
                // The faster aim that it gave is kept, as the mouse's speed.
                Assert.Equal(3.85f / 1.975f, DesktopOptions.Current!.MouseSpeed, 0.01f);
                Assert.Equal(("French", Quality.Low), (LanguageController.Instance.currentLanguage, Device.quality));
                Assert.Equal(
                    (140, 100),
                    (kept.GetCustom("Shot_Cus", false)!.size, kept.GetCustom("Shot_Cus", true)!.size)
                );
            });
        });

    [Fact]
    public void A_second_account_is_linked_and_a_gift_code_redeemed() =>
        Scenario.Run(game =>
        {
            game.Open(WinName.SettingWindowUI, SettingWindowUI.SettingContentType.Account);
            game.Click("facebookItem/login_btn");
            game.Node("facebookItem/upload_btn");

            // A retry finds the account linked already, and must still lift its cover.
            SettingWindowUI.Current!.ReLogin();
            // Read after the linking, so that the code's 1000 is measured alone.
            var gold = Player.player.gold.ownCount;
            game.Click("CDKeyBtn");
            game.Click("InputCDKey");
            game.Type("windage");
            game.Click("ExchangeCDKeyButton");
            game.WaitUntil(() => Player.player.gold.ownCount == gold + 1000, seconds: 1);
        });

    [Fact]
    public void Panels_keep_clear_of_a_cut_out_as_the_screen_turns() =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            // Replaced before the strip is built, so that the updater finds this inset from its
            // first step.
            SDK.SDKManager.GetInstance().MyCommonSDK = new CutOut();
            var strip = new SceneObject("strip");
            strip.Add(new UnsafeArea { position = UnsafeArea.Position.Left });
            strip.Add<RuntimeSafeAreaUpdater>();
            game.Step(2);
            // The inset of 96 becomes 0.05 of the width, as 96 / 1920 does.
            Assert.Equal(new(0.05f, 1), strip.Rect().AnchorMax);

            ScreenOrientationListener.Instance.Current = ScreenOrientation.LandscapeRight;
            game.Step(2);
            // Turned the other way, the cut-out is no longer on the left, and the left strip
            // shrinks to no width.
            Assert.Equal(new(0, 1), strip.Rect().AnchorMax);
        });

    private sealed class CutOut : SDK.CommonSDKBase
    {
        /// <summary>
        /// The inset is the same whichever way the screen is turned, so the strip's change comes
        /// from the orientation alone.
        /// </summary>
        public override string GetNotchParams() => """{"safeInsetLeft":96}""";
    }
}
