using Windage.Engine.UI;

namespace Windage.Dev.Plays;

/// <summary>The verbs that work the keyboard and mouse, and read the screen.</summary>
public static class InputVerbs
{
    [PlayVerb]
    public static void Click(Play play, string node, float seconds = 10) => play.Game.Click(node, seconds);

    [PlayVerb]
    public static void ClickText(Play play, string text, float seconds = 10) => play.Game.ClickText(text, seconds);

    [PlayVerb]
    public static void Hover(Play play, string node) => play.Game.Hover(node);

    [PlayVerb]
    public static void Drag(Play play, string node, float x, float y) => play.Game.Drag(node, new Vector2(x, y));

    [PlayVerb]
    public static void Press(Play play, Key key, float seconds = 0) => play.Game.Press(key, seconds);

    [PlayVerb]
    public static void Mouse(Play play, MouseButton button, float seconds = 0) => play.Game.Press(button, seconds);

    [PlayVerb]
    public static void MouseDown(Play play, MouseButton button) => play.Game.Devices.ButtonDown(button);

    [PlayVerb]
    public static void MouseUp(Play play, MouseButton button) => play.Game.Devices.ButtonUp(button);

    [PlayVerb]
    public static void Move(Play play, float x, float y) => play.Game.MoveMouse(new Vector2(x, y));

    [PlayVerb]
    public static void Wheel(Play play, float notches) => play.Game.Wheel(notches);

    /// <summary>Turns the display's own mouse wheel by whole notches, up when positive; needs --window.</summary>
    [PlayVerb]
    public static void WindowWheel(Play play, int notches) => play.Game.WheelThroughWindow(notches);

    /// <summary>Clicks with the display's own mouse, down and up between two frames; needs --window.</summary>
    [PlayVerb]
    public static void WindowClick(Play play, string node, float seconds = 10) =>
        play.Game.ClickThroughWindow(node, seconds);

    /// <summary>
    /// Clicks one widget and then another with the display's own mouse, so many frames later (0: between the same two
    /// frames); needs --window.
    /// </summary>
    [PlayVerb]
    public static void WindowClickTwo(Play play, string first, string second, int framesApart) =>
        play.Game.ClickTwoThroughWindow(first, second, framesApart);

    /// <summary>Clicks the nth (from 1) of the widgets shown at a path, such as a cell of a list, with the display's own mouse; needs --window.</summary>
    [PlayVerb]
    public static void WindowClickNth(Play play, string node, int nth) => play.Game.ClickThroughWindow(node, nth);

    /// <summary>
    /// Double-clicks with the display's own mouse, the second click so many seconds after the first (a tenth, a quick
    /// hand's); needs --window.
    /// </summary>
    [PlayVerb]
    public static void WindowDoubleClick(Play play, string node, float apart = 0.1f) =>
        play.Game.ClicksThroughWindow(node, 2, apart);

    /// <summary>Clicks so many times with the display's own mouse, so many seconds apart, as a calm hand claims row after row; needs --window.</summary>
    [PlayVerb]
    public static void WindowClicks(Play play, string node, int clicks, float apart) =>
        play.Game.ClicksThroughWindow(node, clicks, apart);

    /// <summary>Plays every frame from here on as taking so many seconds, as a slow machine does.</summary>
    [PlayVerb]
    public static void FrameTime(Play play, float seconds) => play.Game.FrameLength = TimeSpan.FromSeconds(seconds);

    /// <summary>
    /// Taps a key (by its X name, such as Escape), or several one after another ("h i space BackSpace"), on the
    /// display's own keyboard between two frames.
    /// </summary>
    [PlayVerb]
    public static void WindowKey(Play play, string keys) =>
        play.Game.PressThroughWindow(keys.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>Puts a key (by its X name) of the display's own keyboard down until window-key-up; needs --window.</summary>
    [PlayVerb]
    public static void WindowKeyDown(Play play, string key) => play.Game.SetKeyThroughWindow(key, true);

    [PlayVerb]
    public static void WindowKeyUp(Play play, string key) => play.Game.SetKeyThroughWindow(key, false);

    /// <summary>Types a text on the display's own keyboard between two frames; needs --window.</summary>
    [PlayVerb]
    public static void WindowType(Play play, string text) => play.Game.TypeThroughWindow(text);

    /// <summary>Holds a mouse button (left, right or middle) on the display's own mouse for so many seconds; needs --window.</summary>
    [PlayVerb]
    public static void WindowHold(Play play, MouseButton button, float seconds) =>
        play.Game.HoldThroughWindow(button, seconds);

    /// <summary>Puts a button of the display's own mouse down until window-mouse-up; needs --window.</summary>
    [PlayVerb]
    public static void WindowMouseDown(Play play, MouseButton button) => play.Game.SetButtonThroughWindow(button, true);

    [PlayVerb]
    public static void WindowMouseUp(Play play, MouseButton button) => play.Game.SetButtonThroughWindow(button, false);

    /// <summary>Moves the display's own mouse by pixels, y down; a captured mouse turns the view. Needs --window.</summary>
    [PlayVerb]
    public static void WindowMove(Play play, int x, int y) => play.Game.MoveThroughWindow(x, y);

    /// <summary>
    /// Clicks with the display's own mouse and moves it by pixels (y down) so many seconds later, 0 between the same two
    /// frames: a window closed and the view turned at once. Needs --window.
    /// </summary>
    [PlayVerb]
    public static void WindowClickMove(Play play, string node, int x, int y, float after = 0) =>
        play.Game.ClickThenMoveThroughWindow(node, x, y, after);

    /// <summary>Plays on for so many seconds, hearing the display's mouse and keyboard at every frame; needs --window.</summary>
    [PlayVerb]
    public static void WindowWait(Play play, float seconds) => play.Game.WaitThroughWindow(seconds);

    /// <summary>
    /// Fails if the window's frames have so far played the game faster than the wall clock went, by more than a frame,
    /// so that the hand's timing that a play claims is the one that the game met; needs --window.
    /// </summary>
    [PlayVerb]
    public static void ExpectWallPace(Play play)
    {
        var (game, wall) = play.Game.WindowPace;
        if (game > wall + play.Game.FrameLength)
            throw play.Game.Failure(
                $"The window's frames played {game.TotalSeconds:0.00} s of the game in {wall.TotalSeconds:0.00} s."
            );
    }

    /// <summary>Sizes the window in pixels, as a drag of its corner does; needs --window.</summary>
    [PlayVerb]
    public static void WindowResize(Play play, int width, int height) => play.Game.ResizeThroughWindow(width, height);

    /// <summary>Fails unless the game's screen is so many pixels wide and high.</summary>
    [PlayVerb]
    public static void ExpectScreen(Play play, int width, int height)
    {
        play.Game.Step();
        if ((Screen.Width, Screen.Height) != (width, height))
            throw play.Game.Failure($"The screen is {Screen.Width}x{Screen.Height}, not {width}x{height}.");
    }

    /// <summary>Fails unless the display shows the whole window, as it stands there now; needs --window.</summary>
    [PlayVerb]
    public static void ExpectWindowOnDisplay(Play play)
    {
        var (x, y, width, height, displayWidth, displayHeight) = play.Game.WindowOnDisplay();
        if (x < 0 || y < 0 || x + width > displayWidth || y + height > displayHeight)
            throw play.Game.Failure(
                $"The window's {width}x{height} at {x},{y} hangs off the display's {displayWidth}x{displayHeight}."
            );
    }

    [PlayVerb]
    public static void Type(Play play, string text) => play.Game.Type(text);

    /// <summary>Fails unless the text field holds just this text.</summary>
    [PlayVerb]
    public static void ExpectField(Play play, string node, string text)
    {
        var field = play.Game.Node(node).Get<InputField>() ?? throw play.Game.Failure($"'{node}' is not a text field.");
        if (field.Text != text)
            throw play.Game.Failure($"'{node}' holds \"{field.Text}\", not \"{text}\".");
    }

    /// <summary>Fails unless the label at the node shows just this text.</summary>
    [PlayVerb]
    public static void ExpectText(Play play, string node, string text)
    {
        play.Game.Step();
        var label = play.Game.Node(node).Get<TextLabel>() ?? throw play.Game.Failure($"'{node}' is not a label.");
        if (label.ShownText != text)
            throw play.Game.Failure($"'{node}' shows \"{label.ShownText}\", not \"{text}\".");
    }

    /// <summary>Waits for a label that holds the text; "@key" waits for that key's text in the language played.</summary>
    [PlayVerb]
    public static void WaitText(Play play, string text, float seconds = 30) =>
        play.Game.WaitUntil(() => play.Game.ShowsText(text), seconds, $"the text '{text}'");

    /// <summary>
    /// Fails while a text that a player could see holds this text, as a hint left standing under what was typed;
    /// "@key" stands for that key's text in the language played, as with <c>wait-text</c>.
    /// </summary>
    [PlayVerb]
    public static void ExpectNoText(Play play, string text)
    {
        play.Game.Step();
        if (play.Game.LabelShowing(text, TextAudit.IsOnScreen) is { } shown)
            throw play.Game.Failure($"'{shown.Owner.Transform.Path}' still shows \"{shown.ShownText}\".");
    }

    /// <summary>
    /// Fails while a label on screen has shrunk to fit far below the like labels or the neighbours beside it, in the
    /// language that the game speaks now.
    /// </summary>
    [PlayVerb]
    public static void ExpectWordsAtOneSize(Play play) => ExpectNoFinding(play, AuditKind.Dwarfed);

    /// <summary>
    /// Fails while a label on screen has shrunk below the kit's smallest text or been cut short to fit its box, in the
    /// language that the game speaks now.
    /// </summary>
    [PlayVerb]
    public static void ExpectWordsReadable(Play play) => ExpectNoFinding(play, AuditKind.Shrunk, AuditKind.CutShort);

    private static void ExpectNoFinding(Play play, params AuditKind[] kinds)
    {
        play.Game.Step();
        var texts = FrameWork.LanguageController.Instance;
        var audit = new TextAudit(texts.currentLanguage ?? FrameWork.LanguageController.SourceLanguage);
        audit.Look("now");
        var found = audit.Findings.Where(finding => kinds.Contains(finding.Kind)).ToList();
        if (found.Count > 0)
            throw play.Game.Failure(
                string.Join(
                    '\n',
                    found.Select(finding => $"'{finding.Path}' shows \"{finding.Subject}\" at {finding.Detail}.")
                )
            );
    }
}
