using Windage.Dev.Missions;

namespace Windage.Game.Tests.Tools;

public sealed class WindowHandTests
{
    // The display takes whole pixels: a settling aim's fractions of one must add up over the frames rather than be
    // lost each frame, or the view would never make its last small turn; and the display counts y down.
    [Fact]
    public void A_frames_fractions_of_a_pixel_add_up_to_the_moves_sent()
    {
        var acts = new DisplayActs();
        var frames = new List<string>();
        for (var frame = 0; frame < 6; frame++)
        {
            acts.MoveBy(new(1 / 3f, 1 / 3f));
            frames.Add(acts.TakeFrame());
        }

        Assert.Equal(["", "mousemove_relative -- 1 -1", "", "", "mousemove_relative -- 1 -1", ""], frames);
    }

    // A flinch comes before the loose, and a turn after the finger lifts comes after it: each in its place.
    [Fact]
    public void A_frames_presses_keep_their_order_against_its_moves()
    {
        var acts = new DisplayActs();
        acts.MoveBy(new(4, 2));
        acts.Button(MouseButton.Left, false);
        acts.MoveBy(new(-3, 0));
        acts.KeyPress(Key.Q, true);
        var first = acts.TakeFrame();

        Assert.Equal("mousemove_relative -- 4 -2 mouseup 1 keydown q", first);
        Assert.Equal("mousemove_relative -- -3 0", acts.TakeFrame());
        Assert.Equal("", acts.TakeFrame());
    }
}
