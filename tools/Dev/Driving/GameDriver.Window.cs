using System.Diagnostics;
using Windage.Desktop;
using Windage.RaylibHost;

namespace Windage.Dev;

// The real mouse and keyboard of the window, worked through the X display as a player's would be.
public sealed partial class GameDriver
{
    private const int WindowFrames = 3;

    /// <summary>
    /// Clicks a widget with the display's own mouse, the button going down and up between two frames: the shortest
    /// click that a player can make, at any frame rate.
    /// </summary>
    public void ClickThroughWindow(string path, float seconds = 10)
    {
        var window = WindowForDevices();
        var point = Reach(() => FindAll(path), $"'{path}'", seconds);
        var (x, y) = ((int)MathF.Round(point.X), (int)MathF.Round(Screen.Height - point.Y));
        StepThroughWindow(window, 1);
        RunXdotool("mousemove", "--window", "%1", $"{x}", $"{y}", "mousedown", "1", "mouseup", "1");
        StepThroughWindow(window, WindowFrames);
    }

    /// <summary>Presses and lets go of a key (an X key name, such as "Escape" or "r") between two frames.</summary>
    public void PressThroughWindow(string key)
    {
        var window = WindowForDevices();
        StepThroughWindow(window, 1);
        RunXdotool("windowfocus", "%1", "key", key);
        StepThroughWindow(window, WindowFrames);
    }

    private GameWindow WindowForDevices()
    {
        var window = _window ?? throw Failure("The display's mouse and keyboard need the window.");
        return window.HearsEveryEvent
            ? window
            : throw Failure("The window reads the mouse buttons only once a frame, so a short click would be lost.");
    }

    // Each frame reads what the devices did, and ends by drawing, which takes in the window's new events.
    private void StepThroughWindow(GameWindow window, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            window.ReadDevices();
            Step();
            window.Draw();
        }
    }

    private void RunXdotool(params string[] commands)
    {
        var start = new ProcessStartInfo("xdotool", ["search", "--name", $"^{DesktopGame.Title}$", .. commands])
        {
            RedirectStandardError = true,
        };
        using var xdotool =
            Process.Start(start) ?? throw Failure("xdotool did not start; ./test installs it with the X display.");
        if (!xdotool.WaitForExit(TimeSpan.FromSeconds(20)) || xdotool.ExitCode != 0)
            throw Failure($"xdotool failed: {xdotool.StandardError.ReadToEnd()}");
        // Until the display has handed the events on.
        Thread.Sleep(100);
    }
}
