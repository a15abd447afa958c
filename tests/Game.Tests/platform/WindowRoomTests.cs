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

    // A window that the player left larger comes back within its monitor's room, wholly on it: a window opens centred at
    // 1600x900 on a 3840x2160 monitor, at 1120,630; the second monitor stands to the right of the first.
    [Theory]
    [InlineData(3000, 1700, 1120, 630, 0, 3000, 1700, 420, 230)]
    [InlineData(3840, 2160, 1120, 630, 0, 3744, 2032, 48, 64)]
    [InlineData(1700, 950, 1120, 630, 0, 1700, 950, 1120, 630)]
    [InlineData(400, 300, 1120, 630, 0, 960, 540, 1120, 630)]
    [InlineData(5000, 1000, 4960, 630, 3840, 3744, 1000, 3888, 580)]
    public void A_restored_window_lies_on_its_monitor(
        int savedWidth,
        int savedHeight,
        int x,
        int y,
        int monitorX,
        int width,
        int height,
        int placedX,
        int placedY
    )
    {
        var size = WindowRoom.Cut(savedWidth, savedHeight, WindowRoom.On(3840, 2160, 960, 540), (960, 540));
        Assert.Equal((width, height), size);
        Assert.Equal((placedX, placedY), WindowRoom.Place((x, y), size, (monitorX, 0, 3840, 2160)));
    }
}
