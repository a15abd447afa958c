/*
 * Pins down how the driver's clicks treat a button that cannot be reached. A covered button is
 * waited for until a time limit, while a locked one is refused at once. Both tests build a small
 * screen from YAML and count Clicked, so a click that only seemed to land would show.
 */
using Windage.Engine.UI;

namespace Windage.Game.Tests.Harness;

public sealed class GameDriverTests
{
    [Fact]
    public void A_click_waits_for_a_cover_to_lift_and_names_one_that_stays() =>
        Scenario.RunBare(game =>
        {
            // The cover comes after okBtn among the children, so it lies on top and takes the
            // press.
            Template
                .Parse(
                    """
                    Canvas:
                    children:
                      okBtn: { size: [300, 100], Button: , children: [text: Fire] }
                      cover: { Button: }
                    """,
                    "Screen"
                )
                .Instantiate();
            var clicks = 0;
            game.Node("Screen/okBtn").Require<Button>().Clicked += () => clicks++;

            Assert.Contains(
                "lands on Screen(Clone)/cover",
                Assert.Throws<DriverException>(() => game.Click("okBtn", seconds: 1)).Message
            );
            // The cover goes after 2 seconds, so this click succeeds only if the driver keeps
            // waiting for it.
            game.Node("cover").Destroy(delay: 2);
            game.Click("okBtn");
            game.ClickText("fire");

            // Two clicks are counted, one by name and one by text; the one that failed on the
            // cover adds none. The text was found although "fire" differs from "Fire" in case.
            Assert.Equal((2, "Fire"), (clicks, game.TextOf("Screen")));
        });

    // A locked button takes the press and does nothing: a move that clicked it was left waiting for what it opens.
    [Fact]
    public void A_click_on_a_button_that_cannot_be_pressed_fails_at_once_naming_it() =>
        Scenario.RunBare(game =>
        {
            Template
                .Parse(
                    """
                    Canvas:
                    children:
                      lockedBtn: { size: [300, 100], Button: , children: [text: Fight] }
                    """,
                    "Screen"
                )
                .Instantiate();
            var button = game.Node("Screen/lockedBtn").Require<Button>();
            var clicks = 0;
            button.Clicked += () => clicks++;
            button.IsInteractable = false;
            var from = Windage.Engine.Time.Frame;

            foreach (var click in (Action[])[() => game.Click("lockedBtn"), () => game.ClickText("Fight")])
                Assert.Contains("lockedBtn is not usable", Assert.Throws<DriverException>(click).Message);
            // Both refusals together must fit in half a second of frames, which rules out waiting
            // for the button to unlock.
            Assert.InRange(Windage.Engine.Time.Frame - from, 0, game.FramesIn(0.5f));
            button.IsInteractable = true;
            game.Click("lockedBtn");
            // A count of 1 also shows that neither refused click reached the handler.
            Assert.Equal(1, clicks);
        });
}
