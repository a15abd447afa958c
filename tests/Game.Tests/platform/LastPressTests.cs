using System.Numerics;
using Windage.RaylibHost;

namespace Windage.Game.Tests.Platforms;

public class LastPressTests
{
    // The click on a pause's resume stands at 640,404; the window asks for the cursor so many frames and seconds later.
    // The frame that handles the click builds the fight's HUD again, which a busy machine draws in half a second or more.
    [Theory]
    [InlineData(1, 0.02, true)]
    [InlineData(1, 0.5, true)]
    [InlineData(3, 1.2, true)]
    [InlineData(12, 0.2, true)]
    [InlineData(12, 0.6, false)]
    [InlineData(400, 8, false)]
    public void A_window_closed_by_a_press_measures_the_first_turn_from_it_within_a_few_frames_however_slow(
        int frames,
        double seconds,
        bool fresh
    )
    {
        var press = new LastPress();
        press.Take(new Vector2(640, 404), frame: 100, now: 30);
        Assert.Equal(fresh ? new Vector2(640, 404) : null, press.Fresh(100 + frames, 30 + seconds));
    }

    [Fact]
    public void A_press_forgotten_as_the_cursor_is_taken_or_let_go_measures_nothing()
    {
        var press = new LastPress();
        Assert.Null(press.Fresh(1, 0));
        press.Take(new Vector2(10, 20), frame: 5, now: 1);
        press.Forget();
        Assert.Null(press.Fresh(6, 1.01));
    }
}
