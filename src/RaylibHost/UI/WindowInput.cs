using System.Text;
using Raylib_cs;
using MouseButton = Windage.Engine.MouseButton;

namespace Windage.RaylibHost;

/// <summary>Hands the window's size, keyboard, mouse and clipboard to the engine, and captures the cursor when the game asks.</summary>
public sealed class WindowInput : IClipboard
{
    private static readonly (Key Key, KeyboardKey Main, KeyboardKey Twin)[] Keys =
    [
        .. Enum.GetValues<Key>().Select(Map),
    ];
    private static readonly IReadOnlyDictionary<KeyboardKey, Key> KeyOf = Keys.SelectMany(keys =>
            new[] { (keys.Main, keys.Key), (keys.Twin, keys.Key) }
        )
        .Where(pair => pair.Item1 != KeyboardKey.Null)
        .ToDictionary(pair => pair.Item1, pair => pair.Item2);

    private readonly HashSet<Key> _held = [];
    private readonly HashSet<KeyboardKey> _tapped = [];
    private readonly HashSet<KeyboardKey> _down = [];
    private DeviceEvents? _events;
    private readonly bool[] _buttons = new bool[3];
    private Vector2 _cursor = new(float.NaN);
    private bool _isCaptured;
    private bool _wasFocused = true;

    private readonly LastPress _lastPress = new();
    private int _frame;

    string IClipboard.Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>Begins to hear each key and button as it happens, where the window allows. Call once the window is open.</summary>
    public void Listen() => _events ??= DeviceEvents.TryListen();

    /// <summary>Whether every press and release reaches the game, or only how the mouse buttons stand at each frame.</summary>
    public bool HearsEveryEvent => _events != null;

    /// <summary>Call once before each step of the runtime.</summary>
    public void Poll()
    {
        var feed = Input.Feed;
        feed.Clipboard = this;
        _frame++;
        Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        bool isFocused = Raylib.IsWindowFocused();
        if (_wasFocused && !isFocused)
            feed.ReleaseAll();
        _wasFocused = isFocused;
        Capture(feed, Input.IsCursorCaptured);
        if (_events is { } events)
        {
            PlayEvents(feed, events);
            MoveMouse(feed);
        }
        else
        {
            PollKeys(feed);
            MoveMouse(feed);
            PollButtons(feed);
        }
        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            feed.TurnWheel(notches);
    }

    private static (Key, KeyboardKey, KeyboardKey) Map(Key key) =>
        key switch
        {
            Key.Shift => (key, KeyboardKey.LeftShift, KeyboardKey.RightShift),
            Key.Control => (key, KeyboardKey.LeftControl, KeyboardKey.RightControl),
            Key.Alt => (key, KeyboardKey.LeftAlt, KeyboardKey.RightAlt),
            Key.Enter => (key, KeyboardKey.Enter, KeyboardKey.KpEnter),
            >= Key.D0 and <= Key.D9 => (key, KeyboardKey.Zero + (key - Key.D0), KeyboardKey.Kp0 + (key - Key.D0)),
            _ => (key, Enum.Parse<KeyboardKey>(key.ToString()), KeyboardKey.Null),
        };

    private void Capture(InputFeed feed, bool captured)
    {
        if (captured == _isCaptured)
            return;
        _isCaptured = captured;
        if (!captured)
        {
            Raylib.EnableCursor();
            _lastPress.Forget();
            return;
        }
        // The press or key that closed a window asks for the cursor only a frame or so later: what the hand moved
        // since then, in the same frame as the press or in the frames until now, is already the game's first turn.
        var free = Raylib.GetMousePosition();
        var since = _lastPress.Fresh(_frame, Raylib.GetTime()) ?? _cursor;
        Raylib.DisableCursor();
        _events?.MoveByPointer();
        // The cursor jumps to the middle of the window as it is caught; that jump is no move of the hand, so the
        // moves that follow are measured from where it landed rather than from where it was.
        _cursor = Raylib.GetMousePosition();
        _lastPress.Forget();
        if (float.IsFinite(since.X) && free != since)
            feed.MoveMouseBy((free - since) * new Vector2(1, -1));
    }

    private void Pressed(Vector2 cursor)
    {
        if (!_isCaptured)
            _lastPress.Take(cursor, _frame, Raylib.GetTime());
    }

    private void PollKeys(InputFeed feed)
    {
        // The queue also holds keys that went down and up again since the last frame.
        _tapped.Clear();
        for (int code; (code = Raylib.GetKeyPressed()) != 0; )
            _tapped.Add((KeyboardKey)code);
        TypeCharacters(feed);

        // Backwards, so that the modifiers come before the keys that they modify; releases come after all presses.
        for (var i = Keys.Length - 1; i >= 0; i--)
        {
            var (key, main, twin) = Keys[i];
            if (!_tapped.Contains(main) && !_tapped.Contains(twin) && !Raylib.IsKeyPressedRepeat(main))
                continue;
            _held.Add(key);
            Pressed(_cursor);
            feed.KeyDown(key);
        }
        foreach (var (key, main, twin) in Keys)
            if (!Raylib.IsKeyDown(main) && !Raylib.IsKeyDown(twin) && _held.Remove(key))
                feed.KeyUp(key);
    }

    private static void TypeCharacters(InputFeed feed)
    {
        for (int character; (character = Raylib.GetCharPressed()) != 0; )
            feed.Type(char.ConvertFromUtf32(character));
    }

    // In the order that they came, keys and characters together, each button where the cursor stood as it went down or up.
    private void PlayEvents(InputFeed feed, DeviceEvents events)
    {
        // Raylib's own queues are not read here, but must not fill up either.
        while (Raylib.GetKeyPressed() != 0) { }
        while (Raylib.GetCharPressed() != 0) { }
        while (events.TryTake(out var next))
        {
            var code = (KeyboardKey)next.Code;
            switch (next.Kind)
            {
                case DeviceEvents.Kind.ButtonDown or DeviceEvents.Kind.ButtonUp when next.Code < _buttons.Length:
                    var isDown = next.Kind == DeviceEvents.Kind.ButtonDown;
                    if (isDown == _buttons[next.Code])
                        break;
                    MoveMouse(feed, next.Cursor);
                    Pressed(next.Cursor);
                    _buttons[next.Code] = isDown;
                    if (isDown)
                        feed.ButtonDown((MouseButton)next.Code);
                    else
                        feed.ButtonUp((MouseButton)next.Code);
                    break;
                case DeviceEvents.Kind.KeyDown or DeviceEvents.Kind.KeyRepeat when KeyOf.TryGetValue(code, out var key):
                    _down.Add(code);
                    Pressed(next.Cursor);
                    // Either twin of a held key only repeats it.
                    if (_held.Add(key) || next.Kind == DeviceEvents.Kind.KeyRepeat)
                        feed.KeyDown(key);
                    break;
                case DeviceEvents.Kind.Text when Rune.IsValid(next.Code):
                    feed.Type(char.ConvertFromUtf32(next.Code));
                    break;
                case DeviceEvents.Kind.KeyUp when KeyOf.TryGetValue(code, out var key):
                    _down.Remove(code);
                    Pressed(next.Cursor);
                    if (!_down.Any(other => KeyOf[other] == key) && _held.Remove(key))
                        feed.KeyUp(key);
                    break;
            }
        }
    }

    private void PollButtons(InputFeed feed)
    {
        for (var button = 0; button < _buttons.Length; button++)
        {
            bool isDown = Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)button);
            if (isDown == _buttons[button])
                continue;
            _buttons[button] = isDown;
            Pressed(_cursor);
            if (isDown)
                feed.ButtonDown((MouseButton)button);
            else
                feed.ButtonUp((MouseButton)button);
        }
    }

    private void MoveMouse(InputFeed feed) => MoveMouse(feed, Raylib.GetMousePosition());

    private void MoveMouse(InputFeed feed, Vector2 cursor)
    {
        if (cursor != _cursor)
        {
            if (!_isCaptured)
                feed.MoveMouseTo(
                    new Vector2(cursor.X / Raylib.GetScreenWidth(), 1 - (cursor.Y + 0.5f) / Raylib.GetScreenHeight())
                        * Screen.Size
                );
            else
                feed.MoveMouseBy((cursor - _cursor) * new Vector2(1, -1));
            _cursor = cursor;
        }
    }
}
