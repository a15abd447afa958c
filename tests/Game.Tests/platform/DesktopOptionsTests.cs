/*
 * Drives the settings window as a player would, by clicks, drags, key presses and mouse movement,
 * and checks both what the window shows and what the running game then does. Scenario.Run hands
 * each test's callback the driver, and some tests also name the language to start in. Results are
 * read from the static Screen, Graphics, App and DesktopOptions.Current, so the order of steps
 * matters: a later expectation often rests on an earlier click. What must be remembered is checked
 * in a second callback, given to Restart. Tests that need a battle start it from Level, and Role,
 * Rounds and Turn read the player in it.
 */
using System.Numerics;
using FrameWork;
using FrameWork.Chapter;
using Windage.Engine;
using Windage.Engine.Rendering;
using static FrameWork.SettingWindowUI;

namespace Windage.Game.Tests.Platforms;

public sealed class DesktopOptionsTests
{
    /// <summary>
    /// The player is given a weapon because the reload check at the end of the restart test needs a
    /// gun to empty and refill.
    /// </summary>
    private const string Level = """
        place: Miami
        stage: quay
        lose: NonTargetNPCDeath
        cast:
          boss: { role: target, at: stand8, tree: None }
        player: { weapon: 220101 }
        """;

    /// <summary>
    /// Looked up afresh at each use, so it follows the player of the moment, even after a restart.
    /// Use it only once a mission has started: the ! quiets the compiler, but a null role still
    /// throws at the first member read.
    /// </summary>
    private static Role Role => Player.player.role!;
    private static int Rounds => Role.gun!.currentBulletCount.Value;

    // The kit's smallest text, to the unit: a label may shrink to fit, but not below it.
    private const float SmallestReadable = 26;

    // Every language but those whose words are as short as the English that the controls were laid out for.
    public static TheoryData<string> LongerLanguages =>
        new(LanguageController.Languages.Except(["English", "Chinese", "TraditionalChinese"]));

    public static TheoryData<string> EveryLanguage => new(LanguageController.Languages);

    [Theory]
    [MemberData(nameof(LongerLanguages))]
    public void Every_control_is_named_on_one_line_in_the_longer_languages(string language) =>
        Scenario.Run(
            game =>
            {
                game.Open(WinName.SettingWindowUI);
                game.Click("ControlsButton");
                // The click sets this key waiting, which puts the prompt in place of the key's
                // name. Without it the prompt would not be among the labels measured below.
                game.Click("controlsContent/key");
                game.Step();
                // The controls, the prompt of the key that waits, and the page tabs beside them.
                var labels = game.Node("controlsContent")
                    .GetAllInChildren<Windage.Engine.UI.TextLabel>()
                    .Concat(game.Node("ButtonsContent").GetAllInChildren<Windage.Engine.UI.TextLabel>())
                    .Where(label => label.Owner.Name is "caption" or "label" && label.Text.Length > 0)
                    .ToList();
                // Assert.All passes on an empty list, so this count is what proves that the search
                // by node and label name found the controls.
                Assert.True(labels.Count > 25, $"{labels.Count} labels");
                Assert.Contains(
                    labels,
                    label => label.ShownText == LanguageController.Instance.GetContent("settings.key.press")
                );
                Assert.All(
                    labels,
                    label =>
                    {
                        Assert.True(
                            !label.IsCutShort && label.Glyphs.ToArray().All(glyph => glyph.Line == 0),
                            $"'{label.ShownText}' takes {label.Glyphs.ToArray().Max(glyph => glyph.Line) + 1} lines or is cut short"
                        );
                        // The size on screen is the font size times the shrink. A size 32 label
                        // shown at 0.8 comes to 25.6, which rounds to 26 and passes; at 0.78 it
                        // comes to 24.96, rounds to 25 and fails.
                        var shown = label.FontSize * label.ShownScale;
                        Assert.True(
                            MathF.Round(shown) >= SmallestReadable,
                            $"'{label.ShownText}' shrinks to {shown:0.0} of its {label.FontSize}"
                        );
                    }
                );
            },
            new() { Language = language }
        );

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_page_tabs_name_their_pages_at_one_size(string language) =>
        Scenario.Run(
            game =>
            {
                game.Open(WinName.SettingWindowUI);
                game.Step();
                var captions = game.Node("ButtonsContent")
                    .GetAllInChildren<Windage.Engine.UI.TextLabel>()
                    .Where(label => label.Owner.Name == "caption")
                    .ToList();
                // The exact count keeps the check below from passing on missing tabs; a page added
                // or removed has to change it.
                Assert.Equal(6, captions.Count);
                Assert.All(
                    captions,
                    label =>
                        Assert.True(label.ShownScale >= 1, $"'{label.ShownText}' shrinks to {label.ShownScale:0.00}")
                );
            },
            new() { Language = language }
        );

    [Theory]
    [InlineData("English", "1.00×", "Germany", "1,00×")]
    [InlineData("Russian", "1,00×", "English", "1.00×")]
    public void The_mouse_speed_is_written_as_the_language_writes_figures(
        string language,
        string shown,
        string next,
        string shownNext
    ) =>
        Scenario.Run(
            game =>
            {
                game.Open(WinName.SettingWindowUI);
                game.Click("ControlsButton");
                Assert.Equal(shown, game.TextOf("mouseSpeedText"));
                // The window stays open here, so the text has to be rewritten by the change of
                // language itself. The speed is still 1; only the decimal mark differs.
                LanguageController.Instance.ChangeLanguage(next);
                game.Step();
                Assert.Equal(shownNext, game.TextOf("mouseSpeedText"));
            },
            new() { Language = language }
        );

    [Fact]
    public void The_open_settings_follow_what_a_key_changes() =>
        Scenario.Run(game =>
        {
            game.Open(WinName.SettingWindowUI, SettingContentType.Display);
            game.Click("fullScreenToggle");
            Assert.True(Screen.IsFullScreen && game.IsShown("fullScreenToggle/SelectedObj"));

            game.Press(Key.F11);
            // Both must be off: the screen's real state and the toggle's mark, though the key and
            // not the toggle made the change.
            Assert.False(Screen.IsFullScreen || game.IsShown("fullScreenToggle/SelectedObj"));
            // The next click is one the player can see the point of: on again.
            game.Click("fullScreenToggle");
            Assert.True(Screen.IsFullScreen && game.IsShown("fullScreenToggle/SelectedObj"));
        });

    [Fact]
    public void The_window_comes_back_at_the_size_the_player_left_it() =>
        Scenario.Run(game =>
        {
            // No size is remembered at the start, so the one found after the restart can only come
            // from the resizing below.
            Assert.Null(Screen.WindowedSize);
            // The window's corner dragged, as the host reports it; then full screen, whose size is the monitor's.
            Screen.Resize(1280, 720);
            game.Press(Key.F11);
            Screen.Resize(3840, 2160);
            // Had the full-screen resize been recorded as well, this would find 3840 by 2160.
            game.Restart(again => Assert.Equal((1280, 720), Screen.WindowedSize));
        });

    [Fact]
    public void The_window_and_controls_take_effect_and_outlast_a_restart() =>
        Scenario.Run(game =>
        {
            Assert.False(game.IsShown("vibrateLine"));
            game.Open(WinName.SettingWindowUI, SettingContentType.Display);
            Assert.False(game.IsShown("vibrateLine"));
            game.Click("fullScreenToggle");
            game.Click("vsyncToggle");
            game.Click("renderScale/rightBtn");
            game.Click("frameCap/rightBtn");
            // One click on each right button leads to 50% and 30. The engine's values and the
            // window's texts are compared together, so neither can change without the other.
            Assert.Equal(
                (true, false, 0.5f, 30, "50%", "30"),
                (
                    Screen.IsFullScreen,
                    Screen.HasVerticalSync,
                    Graphics.ResolutionScale,
                    App.TargetFrameRate,
                    game.TextOf("renderScale/valueText"),
                    game.TextOf("frameCap/valueText")
                )
            );

            game.Click("ControlsButton");
            // The restart below expects this drag to have left the speed at exactly 3.
            game.Drag("mouseSpeedSlider", new(1000, 0));
            game.Click("invertYToggle");
            // Reload takes the drone's key, and the drone reload's.
            game.Click("controlsContent/key");
            Assert.Contains("press", game.TextOf("controlsContent/key"), StringComparison.OrdinalIgnoreCase);
            game.Press(Key.E);
            Assert.Equal("E was on “Drone”, which now takes R.", game.TextOf("keysNote"));
            // Esc while waiting keeps the key, and leaves the window open.
            game.ClickText("↓");
            // The first Escape only ends the wait, so ↓ stays bound; the second, below, finds no
            // key waiting and closes the window.
            game.Press(Key.Escape);
            Assert.Equal("E", game.TextOf("controlsContent/key"));
            Assert.True(game.ShowsText("↓") && game.IsOpen(WinName.SettingWindowUI));
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.SettingWindowUI);
            // Opened anew, the page shows its general note again, not the one about the swapped
            // keys.
            game.Open(WinName.SettingWindowUI, SettingContentType.Controls);
            Assert.Equal(LanguageController.Instance.GetContent("settings.keys.note"), game.TextOf("keysNote"));
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.SettingWindowUI);

            // F11 switches, and so is remembered too.
            game.Press(Key.F11);
            // Full screen was already on, so two presses turn it off and on again, which leaves
            // the value that the restart expects.
            game.Press(Key.F11);
            Assert.True(Screen.IsFullScreen);

            game.Restart(again =>
            {
                var options = DesktopOptions.Current!;
                Assert.Equal(
                    (true, false, 0.5f, 30, 3f, true, Key.E, Key.R, Key.Down),
                    (
                        Screen.IsFullScreen,
                        Screen.HasVerticalSync,
                        Graphics.ResolutionScale,
                        App.TargetFrameRate,
                        options.MouseSpeed,
                        options.InvertsY,
                        options.KeyOf(KeyAction.Reload),
                        options.KeyOf(KeyAction.Drone),
                        options.KeyOf(KeyAction.SwipeDown)
                    )
                );

                again.StartMission(levelYaml: Level);
                // Measured with the remembered speed of 3 and inverted pitch, before both are set
                // back for the same movement to be measured again.
                var fast = Turn(again, new(30, 30));
                options.MouseSpeed = 1;
                options.InvertsY = false;
                var plain = Turn(again, new(30, 30));
                // Yaw grows in step with the speed, within half a degree: a plain turn of 2
                // degrees allows 5.5 to 6.5 at speed 3.
                Assert.Equal(3 * plain.Y, fast.Y, 0.5);
                Assert.True(fast.X > 0 && plain.X < 0, $"pitch {fast.X} inverted, {plain.X} not");

                // Some rounds must be gone before the reload, or the wait for a full magazine
                // would succeed at once and prove nothing about the key.
                again.Devices.ButtonDown(MouseButton.Left);
                again.StepSeconds(0.5f);
                again.Devices.ButtonUp(MouseButton.Left);
                again.Step(2);
                Assert.True(Rounds < Role.gun!.maxCount.Value);
                Assert.Equal("E", again.TextOf("reloadBtn/key"));
                again.Press(Key.E);
                again.WaitUntil(() => Rounds == Role.gun!.maxCount.Value, 10);
            });
        });

    // A battle's settings hold only the options of the game (no language, account or gift codes), and beside them the
    // computer's window and controls, where the mouse's speed stands for the aim's sensitivity.
    [Fact]
    public void The_pause_opens_the_settings_with_the_window_and_the_controls() =>
        Scenario.Run(game =>
        {
            game.StartMission(levelYaml: Level);
            game.Press(Key.Escape);
            game.WaitFor(WinName.GamePauseUI);
            game.Click("btnSetting");
            game.WaitFor(WinName.SettingWindowUI);
            Assert.Equal(
                (true, true, true, false, false, false),
                (
                    game.IsShown("OptionButton"),
                    game.IsShown("DisplayButton"),
                    game.IsShown("ControlsButton"),
                    game.IsShown("LanguageButton"),
                    game.IsShown("accountBtn"),
                    game.IsShown("CDKeyBtn")
                )
            );
            game.Click("ControlsButton");
            game.Click("controlsContent/key");
            game.Press(Key.E);
            // A key changed in the middle of a battle reaches the current options while the window
            // is still open.
            Assert.Equal(Key.E, DesktopOptions.Current!.KeyOf(KeyAction.Reload));
            game.Click("DisplayButton");
            Assert.True(game.IsShown("fullScreenToggle"));
        });

    // The change of pitch and yaw that a mouse movement makes.
    private static Vector2 Turn(GameDriver game, Vector2 pixels)
    {
        // The result is a difference, so the direction the player faced beforehand does not
        // matter. The angles are read as soon as MoveMouse returns, with no step between.
        var before = Role.Transform.EulerAngles;
        game.MoveMouse(pixels);
        var after = Role.Transform.EulerAngles;
        // Angles wrap at 360, so the plain difference can be a whole turn out: from 350 to 10
        // gives -340, which the remainder brings to 20. Results lie between -180 and 180, so a
        // movement must turn the player by less than half a circle to be read rightly.
        return new(MathF.IEEERemainder(after.X - before.X, 360), MathF.IEEERemainder(after.Y - before.Y, 360));
    }
}
