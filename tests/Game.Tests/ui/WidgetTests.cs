/*
 * Drives single widgets built from short layout texts: buttons, links, inline pictures, the
 * tutorial mask, drags, dialog animation and the canvas measure. Most tests call SetUp, put a
 * layout on screen with Show, step the game so that it takes effect, and then act through clicks,
 * drags or time. Listeners count into locals that the assertions compare. The canvas test needs no
 * running game and calls RootCanvas.Measure directly.
 */
using System.Numerics;
using FrameWork;
using Windage.Engine.UI;
using static Windage.Game.Tests.UI.ProbeWindow;

namespace Windage.Game.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void A_held_button_counts_time_rejects_its_neighbour_and_lets_go_once() =>
        Scenario.Run(game =>
        {
            SetUp(game);
            var buttons = Show(
                    """
                    children:
                      fire: { use: Kit/Button, left: 100 }
                      reload: { use: Kit/Button, UIBtnBase: { rejectBtn: [fire] } }
                    """
                )
                .GetAllInChildren<UIBtnBase>();
            var (held, releases, clicks) = (0f, 0, 0);
            buttons[0].AddPointing(seconds => held = seconds);
            buttons[0].AddPointUp(() => releases++);
            // Each accepted click adds the listener's worth of 3, so a total of 3 at the end means
            // that just one of the two clicks counted.
            buttons[1].AddListener(worth => clicks += worth, 3);
            game.Step();

            // The pointer stays down on the first button, so the click on its neighbour two lines
            // on falls within the hold and is refused through rejectBtn.
            Assert.True(Input.NewPointer().TryPress(buttons[0]));
            game.StepSeconds(1);
            game.Click(buttons[1]);
            Assert.InRange(held, 0.95f, 1.2f);
            // Switching the held button off must end its press: that gives the single release, and
            // the neighbour's next click goes through.
            buttons[0].Owner.SetActive(false);
            game.Click(buttons[1]);
            Assert.Equal((1, 3), (releases, clicks));
        });

    [Fact]
    public void Only_the_words_of_a_web_link_open_it() =>
        Scenario.Run(game =>
        {
            SetUp(game);
            List<string> opened = [];
            // Records the host in place of launching a page, so each click on a link leaves one
            // entry to count.
            Runtime.Get<Browser>().Launch = page => opened.Add(page.Host);
            var label = Show(
                    """
                    size: [900, 60]
                    text: "Read <a href=https://a.example>th <b>is</b></a> or <a href=file:///etc/passwd>that</a>"
                    HyperlinkText1:
                    """
                )
                .Require<HyperlinkText1>();
            game.Step();

            foreach (var glyph in label.Glyphs.ToArray())
                game.ClickAt(label.Rect.LocalToScreen(glyph.Box.Centre));
            // The link's words "th is" make five glyphs, the bold tags adding none, so five clicks
            // give five hosts. The plain words and the file link add nothing to the list.
            Assert.Equal(Enumerable.Repeat("a.example", "th is".Length), opened);
        });

    [Fact]
    public void Pictures_sit_in_their_text_and_are_reused() =>
        Scenario.Run(game =>
        {
            SetUp(game);
            const string Gold = "<quad name=Icons/gold size=32 width=1 />";
            var label = Show($"size: [900, 60]\ntext: 'a {Gold} b {Gold}'\nLinkImageText:").Require<LinkImageText>();
            game.Step(2);
            var pictures = label.GetAllInChildren<Image>();
            // The text ends with a picture, so its last glyph is the place kept for the second
            // one; the two centres may differ by half a pixel.
            Assert.Equal(
                label.Rect.LocalToScreen(label.Glyphs[^1].Box.Centre).X,
                pictures[1].Rect.ScreenCentre.X,
                0.5f
            );
            Assert.NotNull(pictures[1].Sprite);

            label.Text = Gold;
            game.Step(2);
            // The list was taken before the text changed, so it shows the same two images: the
            // first serves the one picture left and the second is switched off.
            Assert.Equal([true, false], pictures.Select(picture => picture.IsEnabled));
        });

    [Fact]
    public void The_tutorial_mask_lets_only_its_target_be_pressed() =>
        Scenario.Run(game =>
        {
            SetUp(game);
            var screen = Show(
                """
                children:
                  wanted: { use: Kit/Button, left: 100 }
                  other: { use: Kit/Button }
                  mask: { inset: 0, GuideHighlightMask: }
                """
            );
            var (buttons, mask, steps) = (
                screen.GetAllInChildren<UIBtnBase>(),
                screen.GetInChildren<GuideHighlightMask>()!,
                0
            );
            game.Step();
            // With no target set yet, the mask blocks even the button that it will later let
            // through.
            Assert.False(buttons[0].IsReachable());

            mask.SetMaskTrans(buttons[0].Rect, () => steps++);
            Assert.False(buttons[1].IsReachable());
            game.Click(buttons[0]);
            // The callback does not run within the click itself but within the 0.4 seconds that
            // follow.
            Assert.Equal(0, steps);
            game.StepSeconds(0.4f);
            Assert.Equal(1, steps);
        });

    [Fact]
    public void Drags_are_reported_and_handles_stay_on_screen() =>
        Scenario.Run(game =>
        {
            SetUp(game);
            var screen = Show(
                """
                children:
                  aimArea: { left: 0, size: 400, UIScrollBase: }
                  element: { size: 200, UIDrage: , children: { select: { size: 200 } } }
                """
            );
            var (moved, ends) = (Vector2.Zero, 0);
            screen.GetInChildren<UIScrollBase>()!.AddDrag((_, step, _) => moved += step);
            screen.GetInChildren<UIScrollBase>()!.AddDragUp((_, _) => ends++);
            game.Drag("aimArea", new(120, 0));
            // The reported steps are summed, and the lower bound lets up to 20 of the 120 go
            // unreported.
            Assert.InRange(moved.X, 100, 121);
            Assert.Equal(1, ends);

            game.Drag("element", new(Screen.Width / 2f - 2, 0));
            // The drag would carry the element partly off screen. On a canvas 2160 wide its centre
            // stops at 1080 - 100 = 980, half its own width of 200 short of the edge.
            Assert.Equal(980, game.Node("element").Rect().AnchoredPosition.X, 0.1f);
        });

    [Fact]
    public void A_dialog_unfolds_and_a_number_counts_while_the_game_is_paused() =>
        Scenario.Run(game =>
        {
            SetUp(game);
            var dialog = Show(
                    """
                    size: [600, 400]
                    alpha: 1
                    SilkItemAnimation: { ScaleContent: ., ContentRect: ., ContentCanvasGroup: . }
                    children:
                      MaskImage: { fill: text }
                      SCE_Mask: { fill: ink }
                      score: { text: "", TextFlash: }
                    """
                )
                .Require<SilkItemAnimation>();
            var score = dialog.GetInChildren<TextFlash>()!;
            // Stops game time, so the unfolding and the counting can only finish if they run on
            // unscaled time.
            Time.Scale = 0;
            score.SetValue(0, 2_500_000);
            Assert.Equal(1, dialog.PlayOpenAnimation()!.Duration, 0.001f);
            game.StepSeconds(0.55f);
            // Just past halfway through the one-second opening the content is still a strip 10
            // high; it has its full 400 by the check at 1.15 seconds.
            Assert.Equal(10, dialog.ContentRect.Height);
            game.StepSeconds(0.6f);
            Assert.Equal(
                (new Vector2(600, 400), 0, "2500K"),
                (dialog.ContentRect.Size, dialog.MaskImage!.Alpha, score.text.Text)
            );
            Assert.Equal(0.3f, dialog.PlayCloseAnimation()!.Duration, 0.001f);

            score.SetValue(0, 900);
            // The second count replaces the first while it runs. It starts and ends at 5, so the
            // text must settle on "5" and not on 900.
            score.SetValue(5, 5);
            game.StepSeconds(1.1f);
            Assert.Equal(("5", 0), (score.text.Text, dialog.ContentCanvasGroup.Alpha));
        });

    /// <summary>
    /// The width stays 2160 while the height follows the screen: 2160 * 1080 / 1920 = 1215. At 2400
    /// by 1080 that would give 972, so the height is held at 1080 and the width grows to 2400. The
    /// safe width is scaled alike but does not go below 2160: 1000 on a screen 1024 wide would be
    /// about 2109 and comes out as 2160, as does NaN.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 2160, 1215, 2160)]
    [InlineData(2400, 1080, 2300, 2400, 1080, 2300)]
    [InlineData(2400, 1080, float.NaN, 2400, 1080, 2160)]
    [InlineData(1024, 768, 1000, 2160, 1620, 2160)]
    public void The_canvas_keeps_its_width_until_the_screen_is_wide(
        float width,
        float height,
        float safe,
        float canvasWidth,
        float canvasHeight,
        float safeWidth
    ) =>
        Assert.Equal((canvasWidth, canvasHeight, safeWidth), RootCanvas.Measure(new(width, height), new(safe, height)));
}
