using Windage.Engine.UI;

namespace Windage.Game.Tests.Harness;

public sealed class GameDriverTests
{
    [Fact]
    public void A_click_waits_for_a_cover_to_lift_and_names_one_that_stays() =>
        Scenario.RunBare(game =>
        {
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
            game.Node("cover").Destroy(delay: 2);
            game.Click("okBtn");
            game.ClickText("fire");

            Assert.Equal((2, "Fire"), (clicks, game.TextOf("Screen")));
        });
}
