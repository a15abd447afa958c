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
        var window = PressThroughWindow(path, seconds);
        StepThroughWindow(window, WindowFrames);
    }

    /// <summary>
    /// Clicks a widget with the display's own mouse so many times, so many seconds apart (a tenth of a second is a
    /// quick hand's double click), each click where the first one was, on whatever the clicks before have put there.
    /// The first click falls late in a frame and the others where their seconds fall, so that on slow frames they are
    /// heard as much further apart as a hand's clicks can be.
    /// </summary>
    public void ClicksThroughWindow(string path, int clicks, float apart, float seconds = 10)
    {
        var window = PressThroughWindow(path, seconds, FrameLength * 0.9);
        var madeAt = Now;
        for (var click = 1; click < clicks; click++)
        {
            madeAt += TimeSpan.FromSeconds(apart);
            PassThroughWindow(window, madeAt);
            RunXdotool("mousedown", "1", "mouseup", "1");
        }
        StepThroughWindow(window, WindowFrames);
    }

    /// <summary>
    /// Clicks a widget with the display's own mouse and moves the mouse by pixels so many seconds later (none: between
    /// the same two frames), as a hand that closes a window and turns the view at once.
    /// </summary>
    public void ClickThenMoveThroughWindow(string path, int x, int y, float after, float seconds = 10)
    {
        var window = PressThroughWindow(path, seconds);
        PassThroughWindow(window, Now + TimeSpan.FromSeconds(after));
        RunXdotool("mousemove_relative", "--", $"{x}", $"{y}");
        StepThroughWindow(window, WindowFrames);
    }

    // Plays frames until the moment falls within the next one, and lets time pass to it there, as the wall clock does.
    private void PassThroughWindow(GameWindow window, TimeSpan moment)
    {
        var pace = PaceFromNow();
        while (Now + FrameLength - _passedInFrame <= moment)
            StepThroughWindow(window, 1);
        PassWithinFrame(moment - Now);
        KeepPace(pace);
    }

    private void PassWithinFrame(TimeSpan time)
    {
        if (time <= TimeSpan.Zero)
            return;
        Clock.Advance(time);
        _passedInFrame += time;
    }

    // Reaches a widget, moves the display's mouse onto it and clicks once, as the first click of any series.
    /// <summary>Clicks the nth (from 1) of the widgets shown at a path, such as a cell of a list, with the display's own mouse.</summary>
    public void ClickThroughWindow(string path, int nth, float seconds = 10)
    {
        var window = PressThroughWindow(path, seconds, nth: nth);
        StepThroughWindow(window, WindowFrames);
    }

    /// <summary>
    /// Clicks two widgets with the display's own mouse, the second so many frames after the first (none: both between
    /// the same two frames), each where it stood before the first click, as a quick hand goes from one button to another.
    /// </summary>
    public void ClickTwoThroughWindow(string first, string second, int framesApart, float seconds = 10)
    {
        var window = WindowForDevices();
        var (x, y) = OnDisplay(Reach(() => FindAll(first), $"'{first}'", seconds));
        var (secondX, secondY) = OnDisplay(Reach(() => FindAll(second), $"'{second}'", seconds));
        StandBeside(window, x, y);
        RunXdotool("mousemove", "--window", "%1", $"{x}", $"{y}", "mousedown", "1", "mouseup", "1");
        StepThroughWindow(window, framesApart);
        RunXdotool("mousemove", "--window", "%1", $"{secondX}", $"{secondY}", "mousedown", "1", "mouseup", "1");
        StepThroughWindow(window, WindowFrames);
    }

    private static (int X, int Y) OnDisplay(Vector2 point) =>
        ((int)MathF.Round(point.X), (int)MathF.Round(Screen.Height - point.Y));

    private GameWindow PressThroughWindow(string path, float seconds, TimeSpan intoFrame = default, int nth = 1)
    {
        var window = WindowForDevices();
        var point = Reach(
            () => FindAll(path).Skip(nth - 1).Take(1),
            nth == 1 ? $"'{path}'" : $"the {nth}th '{path}'",
            seconds
        );
        var (x, y) = ((int)MathF.Round(point.X), (int)MathF.Round(Screen.Height - point.Y));
        WaitOutDoubleClick(point, () => StepThroughWindow(window, 1));
        StandBeside(window, x, y);
        PassWithinFrame(intoFrame);
        RunXdotool("mousemove", "--window", "%1", $"{x}", $"{y}", "mousedown", "1", "mouseup", "1");
        return window;
    }

    // The game hears where the display's mouse stands only when it moves, and a click that the script made without it
    // has left the game's pointer elsewhere: a move onto a point where the display's mouse already stood would be no
    // move at all, and its press would land where the script's click was. So the mouse first stands a pixel beside.
    private void StandBeside(GameWindow window, int x, int y)
    {
        RunXdotool("mousemove", "--window", "%1", $"{(x > 0 ? x - 1 : x + 1)}", $"{y}");
        StepThroughWindow(window, 1);
    }

    /// <summary>
    /// Presses and lets go of keys (X key names, such as "Escape", "r" or "space"), one after another, between two
    /// frames.
    /// </summary>
    public void PressThroughWindow(params string[] keys)
    {
        var window = WindowForDevices();
        StepThroughWindow(window, 1);
        RunXdotool(["windowfocus", "%1", "key", .. keys]);
        StepThroughWindow(window, WindowFrames);
    }

    /// <summary>Puts a key of the display's own keyboard down, or lets it go, for a hold that other steps live through.</summary>
    public void SetKeyThroughWindow(string key, bool down)
    {
        var window = WindowForDevices();
        StepThroughWindow(window, 1);
        RunXdotool("windowfocus", "%1", down ? "keydown" : "keyup", key);
        StepThroughWindow(window, WindowFrames);
    }

    /// <summary>Types a text on the display's own keyboard, key by key as a quick typist would, between two frames.</summary>
    public void TypeThroughWindow(string text)
    {
        var window = WindowForDevices();
        StepThroughWindow(window, 1);
        RunXdotool("windowfocus", "%1", "type", "--delay", "15", "--", text);
        StepThroughWindow(window, WindowFrames);
    }

    /// <summary>
    /// Holds a mouse button down on the display's own mouse for so many seconds of play, wherever the pointer stands
    /// (in a battle, captured), and lets it go: a bow drawn and loosed, or a scope held.
    /// </summary>
    public void HoldThroughWindow(MouseButton button, float seconds)
    {
        var window = WindowForDevices();
        var code = XButton(button);
        StepThroughWindow(window, 1);
        RunXdotool("mousedown", code);
        StepThroughWindow(window, Math.Max(1, FramesIn(seconds)));
        RunXdotool("mouseup", code);
        StepThroughWindow(window, WindowFrames);
    }

    /// <summary>Turns the display's own mouse wheel by whole notches, away from the hand (up) when positive, a frame apart.</summary>
    public void WheelThroughWindow(int notches)
    {
        var window = WindowForDevices();
        StepThroughWindow(window, 1);
        for (var notch = 0; notch < Math.Abs(notches); notch++)
        {
            RunXdotool("click", notches > 0 ? "4" : "5");
            StepThroughWindow(window, 1);
        }
        StepThroughWindow(window, WindowFrames);
    }

    /// <summary>Puts a button of the display's own mouse down, or lets it go, for a hold that other steps live through.</summary>
    public void SetButtonThroughWindow(MouseButton button, bool down)
    {
        var window = WindowForDevices();
        StepThroughWindow(window, 1);
        RunXdotool(down ? "mousedown" : "mouseup", XButton(button));
        StepThroughWindow(window, WindowFrames);
    }

    /// <summary>Moves the display's own mouse by pixels (y down, as the screen counts), which turns a captured view.</summary>
    public void MoveThroughWindow(int x, int y)
    {
        var window = WindowForDevices();
        StepThroughWindow(window, 1);
        RunXdotool("mousemove_relative", "--", $"{x}", $"{y}");
        StepThroughWindow(window, WindowFrames);
    }

    /// <summary>Sizes the window on the display as a drag of its corner would, and plays on while it settles.</summary>
    public void ResizeThroughWindow(int width, int height)
    {
        var window = WindowForDevices();
        StepThroughWindow(window, 1);
        RunXdotool("windowsize", "%1", $"{width}", $"{height}");
        StepThroughWindow(window, WindowFrames);
        RunXdotool("sleep", "0.2");
        StepThroughWindow(window, WindowFrames);
    }

    /// <summary>Where the display has the window (its game area, corner at the top left), and how large the display is.</summary>
    public (int X, int Y, int Width, int Height, int DisplayWidth, int DisplayHeight) WindowOnDisplay()
    {
        StepThroughWindow(WindowForDevices(), WindowFrames);
        // "X=320\nY=180\nWIDTH=1280\n..." for the window, "3840 2160" for the display.
        var shown = XdotoolSays("getwindowgeometry", "--shell", "%1")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        var display = XdotoolSays("getdisplaygeometry").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int Shown(string name) => int.Parse(shown[name]);
        return (Shown("X"), Shown("Y"), Shown("WIDTH"), Shown("HEIGHT"), int.Parse(display[0]), int.Parse(display[1]));
    }

    /// <summary>Plays on for so many seconds, the display's mouse and keyboard heard at every frame.</summary>
    public void WaitThroughWindow(float seconds) => StepThroughWindow(WindowForDevices(), FramesIn(seconds));

    /// <summary>The display's number for a mouse button.</summary>
    internal static string XButton(MouseButton button) =>
        button switch
        {
            MouseButton.Left => "1",
            MouseButton.Middle => "2",
            MouseButton.Right => "3",
            _ => throw new ArgumentOutOfRangeException(nameof(button), button, null),
        };

    private GameWindow WindowForDevices()
    {
        var window = _window ?? throw Failure("The display's mouse and keyboard need the window.");
        return window.HearsEveryEvent
            ? window
            : throw Failure("The window reads the mouse buttons only once a frame, so a short click would be lost.");
    }

    // Each frame reads what the devices did, and ends by taking in the window's new events. Around a press it draws
    // each frame; through a long hold only as often as the play draws, since a frame costs much without a graphics card.
    private void StepThroughWindow(GameWindow window, int frames)
    {
        var pace = PaceFromNow();
        for (var i = 0; i < frames; i++)
            PlayFrame(window, frames <= WindowFrames || i == frames - 1, pace);
        CountPaced(pace);
    }

    // One frame that reads what the devices did and ends by taking in the window's new events, drawing them or not.
    private void PlayFrame(GameWindow window, bool draws, Pace pace)
    {
        window.ReadDevices();
        Step();
        if (draws)
            window.Draw();
        else
            window.TakeEvents();
        KeepPace(pace);
    }

    private void CountPaced(Pace pace)
    {
        _pacedGame += Now - pace.Game;
        _pacedWall += Stopwatch.GetElapsedTime(pace.Wall);
    }

    // The one xdotool that a hand's frames act through, started by the first of them.
    private XdotoolSession? _hand;

    /// <summary>
    /// Plays one frame at the wall clock's pace, the display's mouse and keyboard having first done what a hand did
    /// since the last (in xdotool's words, such as "mousemove_relative -- 3 -2 mousedown 1"; empty for none), which the
    /// frame hears as it hears a hand's acts between two frames. The hand says which frames are drawn: through a long
    /// fight, drawing each would leave the game far behind the wall clock.
    /// </summary>
    public void StepWithHandThroughWindow(string acts, bool draws)
    {
        var window = WindowForDevices();
        var pace = PaceFromNow();
        if (acts.Length > 0)
        {
            if (_hand is null)
            {
                _hand = XdotoolSession.Start();
                // Keys go to the window that has the focus.
                _hand.Do($"windowfocus {XdotoolSays().Split('\n')[0]}");
            }
            _hand.Do(acts);
            // What the display has done is taken in now, to be read as the frame begins: twice, for a first poll that
            // finds events already read in from the display (the pointer put back in the window's middle at the last
            // frame's end) takes only those, and the move waited for the frame's end: heard a frame late every other
            // frame of a steady turn.
            window.TakeEvents();
            window.TakeEvents();
        }
        PlayFrame(window, draws, pace);
        CountPaced(pace);
    }

    // The window's frames keep to the wall clock, on which the display repeats a held key and a hand moves: an undrawn
    // frame takes no time of its own, so a fast machine would otherwise play a second of the game in half of one, and a
    // hand's "0.35 s later" would come sooner in the game than it does at the desk. A frame slower than its length (a
    // drawn one, a busy machine) is not made up for by hurrying the next: no player's machine does that.
    private readonly record struct Pace(long Wall, TimeSpan Game);

    private Pace PaceFromNow() => new(Stopwatch.GetTimestamp(), Now);

    private void KeepPace(Pace pace)
    {
        // A sleep counts whole milliseconds, and one cut short would leave the game ahead by the rest.
        for (var ahead = Now - pace.Game - Stopwatch.GetElapsedTime(pace.Wall); ahead > TimeSpan.Zero; )
        {
            Thread.Sleep((int)Math.Ceiling(ahead.TotalMilliseconds));
            ahead = Now - pace.Game - Stopwatch.GetElapsedTime(pace.Wall);
        }
    }

    // How much of the game the window's frames have played, and in how long on the wall clock.
    private TimeSpan _pacedGame;
    private TimeSpan _pacedWall;

    /// <summary>
    /// The game time that the window's frames have played so far and the wall clock's time that they took: the first
    /// is never more than the second by more than a frame, so that a hand's timing in a play is the game's.
    /// </summary>
    public (TimeSpan Game, TimeSpan Wall) WindowPace => (_pacedGame, _pacedWall);

    // What xdotool prints, for the window that the game opened.
    private string XdotoolSays(params string[] commands)
    {
        var start = new ProcessStartInfo("xdotool", ["search", "--name", $"^{DesktopGame.Title}$", .. commands])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var xdotool =
            Process.Start(start) ?? throw Failure("xdotool did not start; ./test installs it with the X display.");
        var said = xdotool.StandardOutput.ReadToEnd();
        if (!xdotool.WaitForExit(TimeSpan.FromSeconds(20)) || xdotool.ExitCode != 0)
            throw Failure($"xdotool failed: {xdotool.StandardError.ReadToEnd()}");
        return said;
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
