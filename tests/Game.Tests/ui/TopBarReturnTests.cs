using FrameWork;
using Windage.Engine.UI;

namespace Windage.Game.Tests.UI;

/// <summary>The top bar's return button lies over a full window's own back button, at every screen's shape.</summary>
public class TopBarReturnTests
{
    /// <summary>
    /// The player clicks the one arrow they see; whichever of the two takes the click, the window's own back runs, so
    /// that a window which asks first or goes back somewhere of its own keeps its way out.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_click_on_a_full_windows_back_arrow_is_that_windows_own_back(int width, int height) =>
        Scenario.Run(
            game =>
            {
                game.WaitFor(WinName.MainUI);
                game.Click("mail_btn");
                var mail = game.WaitFor<MailUI>();
                game.StepSeconds(0.5f);
                var own = 0;
                mail.backBtn.AddListener(() => own++);
                var arrow = mail.backBtn.Get<UIRect>()!.ScreenCentre;
                var cover = UISystem.Current.HitTest(arrow);
                Assert.True(cover?.GetInParent<SlidingBar>() is not null, $"{cover} takes the click, not the top bar");

                game.ClickAt(arrow);
                game.WaitFor(WinName.MainUI);
                Assert.Equal(1, own);
                Assert.False(game.IsShown("MailUI"));
            },
            new DriverOptions { ScreenSize = (width, height) }
        );
}
