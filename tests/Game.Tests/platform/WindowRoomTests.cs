using Windage.RaylibHost;

namespace Windage.Game.Tests.Platforms;

public class WindowRoomTests
{
    // A new player's window asks for 1600x900; a laptop's screen leaves less once its bars and the title bar are had.
    [Theory]
    [InlineData(1366, 768, 1137, 640)]
    [InlineData(1280, 1024, 1184, 666)]
    [InlineData(1920, 1080, 1600, 900)]
    [InlineData(3840, 2160, 1600, 900)]
    [InlineData(800, 600, 704, 396)]
    public void A_new_window_fits_its_monitor_beside_the_desktop_s_bars_in_its_own_shape(
        int monitorWidth,
        int monitorHeight,
        int width,
        int height
    ) =>
        Assert.Equal(
            (width, height),
            WindowRoom.Fit(1600, 900, WindowRoom.On(monitorWidth, monitorHeight, leastWidth: 640, leastHeight: 360))
        );
}
