using Windage.Engine.UI;

namespace Windage.Engine.Tests.UI;

public class PictureShowingTests
{
    // Each frame as the window runs it: a held picture shown before the frame draws, then the frame's end. A frame is
    // L (a start screen's picture, which may be shown late), P (passed over: the same picture, or too soon), N (shown
    // at once: the lobby's), F (failed while drawing) or C (the window closing); w and W are frames passed over that
    // show a held picture only once it is finished, which the driver has not (w) or has (W).
    [Theory]
    [InlineData("LN", "draw hand read | swap draw show")]
    [InlineData("LPPLN", "draw hand read | swap read | read | draw hand read | swap draw show")]
    [InlineData("LLF", "draw hand read | swap draw hand read | swap show")]
    [InlineData("FL", "show | draw hand read")]
    [InlineData("LC", "draw hand read | swap")]
    [InlineData("NC", "draw show")]
    [InlineData("LwwWPLN", "draw hand read | read | read | swap read | read | draw hand read | swap draw show")]
    [InlineData("LwLN", "draw hand read | read | swap draw hand read | swap draw show")]
    [InlineData("LwC", "draw hand read | read | swap")]
    [InlineData("NW", "draw show | read")]
    public void A_picture_held_is_shown_once_before_the_next_frame_draws_into_the_window(string frames, string expected)
    {
        var output = new Output();
        var showing = new PictureShowing(output);
        foreach (var frame in frames)
        {
            output.IsFinished = frame != 'w';
            if (frame is 'w' or 'W')
                showing.ShowHeldIfFinished();
            else
                showing.ShowHeld();
            if (frame == 'C')
                break;
            if (frame is 'L' or 'N')
                output.Calls.Add("draw");
            showing.End(
                isDrawn: frame != 'F',
                isPassedOver: frame is 'P' or 'w' or 'W',
                mayShowLate: frame is not ('N' or 'F')
            );
            output.Calls.Add("|");
        }

        Assert.Equal(expected, string.Join(' ', output.Calls).TrimEnd('|', ' '));
    }

    private sealed class Output : IPictureOutput
    {
        public List<string> Calls { get; } = [];

        public bool IsFinished { get; set; }

        public void Hand() => Calls.Add("hand");

        public void Swap() => Calls.Add("swap");

        public void Show() => Calls.Add("show");

        public void ReadEvents() => Calls.Add("read");
    }
}
