using System.Globalization;
using System.Numerics;
using System.Text;

namespace Windage.Dev.Missions;

/// <summary>
/// The hand on the display's own mouse and keyboard, through the window as a player's is, at the wall clock's pace:
/// what it does within a frame goes to the display in one line before the frame, and the frame hears it through the
/// window's own input.
/// </summary>
public sealed class WindowHand(GameDriver game) : IDeviceHand
{
    // As a play in the window draws: one frame in so many, and every frame around a press.
    private const int FramesPerDraw = 10;
    private const int FramesDrawnAfterPress = 3;

    private readonly DisplayActs _acts = new();
    private int _framesSincePress = int.MaxValue;

    /// <summary>Told after each frame, as a play's pictures want.</summary>
    public Action? Stepped { get; init; }

    public void MoveBy(Vector2 pixels) => _acts.MoveBy(pixels);

    public void ButtonDown(MouseButton button) => _acts.Button(button, true);

    public void ButtonUp(MouseButton button) => _acts.Button(button, false);

    public void TurnWheel(int notches) => _acts.Wheel(notches);

    public void Press(Key key, float seconds)
    {
        _acts.KeyPress(key, true);
        Step(Math.Max(1, game.FramesIn(seconds)));
        _acts.KeyPress(key, false);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (_acts.HasPresses)
                _framesSincePress = 0;
            var draws = _framesSincePress++ <= FramesDrawnAfterPress || Time.Frame % FramesPerDraw == 0;
            game.StepWithHandThroughWindow(_acts.TakeFrame(), draws);
            Stepped?.Invoke();
        }
    }
}

/// <summary>
/// What a hand did within a frame, in xdotool's words for the display: one relative move at most, in whole pixels
/// with y down, the fractions kept for the frames after, and then the buttons, wheel and keys in the order pressed. A
/// move made after a press in the same frame goes with the next frame's, so that the press keeps its place before it.
/// </summary>
public sealed class DisplayActs
{
    private readonly StringBuilder _presses = new();
    private Vector2 _move,
        _moveAfterPress;

    public bool HasPresses => _presses.Length > 0;

    /// <summary>A move by pixels, y up as the game's input counts.</summary>
    public void MoveBy(Vector2 pixels)
    {
        var onDisplay = pixels * new Vector2(1, -1);
        if (HasPresses)
            _moveAfterPress += onDisplay;
        else
            _move += onDisplay;
    }

    public void Button(MouseButton button, bool down) =>
        Add($"{(down ? "mousedown" : "mouseup")} {GameDriver.XButton(button)}");

    /// <summary>Notches of the wheel, away from the hand when positive.</summary>
    public void Wheel(int notches)
    {
        for (var notch = 0; notch < Math.Abs(notches); notch++)
            Add(notches > 0 ? "click 4" : "click 5");
    }

    public void KeyPress(Key key, bool down) => Add($"{(down ? "keydown" : "keyup")} {XKey(key)}");

    /// <summary>The line for the frame to come (empty when the hand did nothing it could send), and begins the next.</summary>
    public string TakeFrame()
    {
        var whole = new Vector2(MathF.Round(_move.X), MathF.Round(_move.Y));
        (_move, _moveAfterPress) = (_move - whole + _moveAfterPress, Vector2.Zero);
        var move =
            whole == Vector2.Zero
                ? ""
                : string.Create(CultureInfo.InvariantCulture, $"mousemove_relative -- {(int)whole.X} {(int)whole.Y}");
        var presses = _presses.ToString();
        _presses.Clear();
        return move.Length == 0 ? presses
            : presses.Length == 0 ? move
            : $"{move} {presses}";
    }

    private void Add(string act)
    {
        if (HasPresses)
            _presses.Append(' ');
        _presses.Append(act);
    }

    // The display's name for a key: letters and digits as they are typed, the rest by their own names.
    private static string XKey(Key key) =>
        key switch
        {
            >= Key.A and <= Key.Z => key.ToString().ToLowerInvariant(),
            >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(CultureInfo.InvariantCulture),
            Key.Enter => "Return",
            Key.Space => "space",
            Key.Backspace => "BackSpace",
            Key.PageUp => "Prior",
            Key.PageDown => "Next",
            Key.Shift => "shift",
            Key.Control => "ctrl",
            Key.Alt => "alt",
            Key.Grave => "grave",
            Key.Minus => "minus",
            Key.Equal => "equal",
            _ => key.ToString(),
        };
}
