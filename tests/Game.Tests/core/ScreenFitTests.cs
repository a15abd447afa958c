/*
 * Checks that a centred element gives up the 200 units between canvas and safe width on the
 * notch's side, and that it is laid out anew when the screen turns.
 */
using FrameWork;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Core;

public sealed class ScreenFitTests
{
    [Theory]
    [InlineData(UIFitTools.FitType.Fit_Left, 0, 2400)]
    [InlineData(UIFitTools.FitType.Fit_Both, -100, 2200)]
    public void An_element_yields_to_the_notch_as_the_screen_turns(
        UIFitTools.FitType type,
        float turnedX,
        float turnedWidth
    ) =>
        Scenario.Run(game =>
        {
            (RootCanvas.Instance.Width, RootCanvas.Instance.SafeWidth) = (2400, 2200);
            var rect = new SceneObject().Rect();
            rect.Pin(Anchor.Center, new Vector2(2400, 100));
            rect.Owner.Add(new UIFitTools { fitType = type });
            game.Step(2);
            // The left edge moves in by 2400 - 2200 = 200 while the right stays, so the centre
            // shifts by 100.
            Assert.Equal((100, 2200), (rect.AnchoredPosition.X, rect.Width));

            ScreenOrientationListener.Instance.Current = ScreenOrientation.LandscapeRight;
            game.Step();
            Assert.Equal((turnedX, turnedWidth), (rect.AnchoredPosition.X, rect.Width));
        });
}
