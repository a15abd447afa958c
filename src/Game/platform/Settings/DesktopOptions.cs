namespace FrameWork;

/// <summary>What a key can be bound to.</summary>
public enum KeyAction
{
    Reload,
    Drone,
    SwipeUp,
    SwipeDown,
    SwipeLeft,
    SwipeRight,
    FullScreen,

    /// <summary>Switches a mode's automatic fire on or off.</summary>
    AutoFire,

    /// <summary>Shows the fight's standing: the arena's scoreboard while it is held, the gallery's note of its fee.</summary>
    Scoreboard,

    /// <summary>Uses the arena's active skill.</summary>
    Skill,
}

/// <summary>
/// The options that a player on a computer expects beside the game's own: the window, the frame rate, the mouse and
/// the keys. The desktop provides them; without them (on a phone) the settings window shows none of this. Each change
/// takes effect at once and is kept in the preferences.
/// </summary>
public sealed class DesktopOptions
{
    /// <summary>Percent of the window at which the world is drawn; 0 leaves it to the picture quality.</summary>
    public static readonly int[] RenderScales = [0, 50, 60, 70, 80, 90, 100];

    /// <summary>Frames a second at most; 0 leaves it to the picture quality. Much of the game counts frames, so none is above 60.</summary>
    public static readonly int[] FrameCaps = [0, 30, 45, 60];

    public const float LeastMouseSpeed = 0.25f,
        MostMouseSpeed = 3;

    private const string Prefix = "Desktop.";
    private const string WindowWidthKey = Prefix + "WindowWidth",
        WindowHeightKey = Prefix + "WindowHeight";

    private static readonly (KeyAction Action, Key Key)[] DefaultKeys =
    [
        (KeyAction.Reload, Key.R),
        (KeyAction.Drone, Key.E),
        (KeyAction.SwipeUp, Key.Up),
        (KeyAction.SwipeDown, Key.Down),
        (KeyAction.SwipeLeft, Key.Left),
        (KeyAction.SwipeRight, Key.Right),
        (KeyAction.FullScreen, Key.F11),
        (KeyAction.AutoFire, Key.F),
        (KeyAction.Scoreboard, Key.Tab),
        (KeyAction.Skill, Key.Q),
    ];

    private readonly Dictionary<KeyAction, Key> _keys = [];
    private int _renderScale;
    private int _frameCap;
    private float _mouseSpeed;
    private bool _invertsY;

    public DesktopOptions()
    {
        Screen.IsFullScreen = Preferences.GetInt(Prefix + nameof(IsFullScreen)) == 1;
        if (
            Preferences.GetInt(WindowWidthKey) is > 0 and var width
            && Preferences.GetInt(WindowHeightKey) is > 0 and var height
        )
            Screen.WindowedSize = (width, height);
        Screen.Resized += KeepWindowSize;
        Screen.HasVerticalSync = Preferences.GetInt(Prefix + nameof(HasVerticalSync), 1) == 1;
        _renderScale = Choice(RenderScales, Preferences.GetInt(Prefix + nameof(RenderScale)));
        _frameCap = Choice(FrameCaps, Preferences.GetInt(Prefix + nameof(FrameCap)));
        _mouseSpeed = Math.Clamp(Preferences.GetFloat(Prefix + nameof(MouseSpeed), 1), LeastMouseSpeed, MostMouseSpeed);
        _invertsY = Preferences.GetInt(Prefix + nameof(InvertsY)) == 1;
        foreach (var (action, key) in DefaultKeys)
            _keys[action] = Enum.TryParse<Key>(Preferences.GetString(KeyName(action)), out var bound) ? bound : key;
        // A file edited by hand must not leave two actions on one key.
        if (_keys.Values.Distinct().Count() < _keys.Count)
            _keys.Clear();
        foreach (var (action, key) in DefaultKeys)
            _keys.TryAdd(action, key);
    }

    /// <summary>Raised when a key is bound, so that the hints beside the widgets follow.</summary>
    public event Action? KeysChanged;

    /// <summary>Raised when a binding took the key of another action, which now has the key given up: the action, its old key and its new.</summary>
    public event Action<KeyAction, Key, Key>? KeyMoved;

    /// <summary>Raised when an option other than a key changes, from whatever key or window changed it.</summary>
    public event Action? Changed;

    /// <summary>The desktop's, or null on a system without a mouse and keyboard.</summary>
    public static DesktopOptions? Current => Runtime.Find<DesktopOptions>();

    public bool IsFullScreen
    {
        get => Screen.IsFullScreen;
        set
        {
            Screen.IsFullScreen = value;
            Preferences.SetInt(Prefix + nameof(IsFullScreen), value ? 1 : 0);
            Changed?.Invoke();
        }
    }

    public bool HasVerticalSync
    {
        get => Screen.HasVerticalSync;
        set
        {
            Screen.HasVerticalSync = value;
            Preferences.SetInt(Prefix + nameof(HasVerticalSync), value ? 1 : 0);
            Changed?.Invoke();
        }
    }

    /// <summary>One of <see cref="RenderScales"/>.</summary>
    public int RenderScale
    {
        get => _renderScale;
        set
        {
            _renderScale = Choice(RenderScales, value);
            Preferences.SetInt(Prefix + nameof(RenderScale), _renderScale);
            Device.ApplyRates();
            Changed?.Invoke();
        }
    }

    /// <summary>One of <see cref="FrameCaps"/>.</summary>
    public int FrameCap
    {
        get => _frameCap;
        set
        {
            _frameCap = Choice(FrameCaps, value);
            Preferences.SetInt(Prefix + nameof(FrameCap), _frameCap);
            Device.ApplyRates();
            Changed?.Invoke();
        }
    }

    /// <summary>What the mouse's movement is multiplied by as it aims, on top of the aim sensitivity.</summary>
    public float MouseSpeed
    {
        get => _mouseSpeed;
        set
        {
            _mouseSpeed = Math.Clamp(value, LeastMouseSpeed, MostMouseSpeed);
            Preferences.SetFloat(Prefix + nameof(MouseSpeed), _mouseSpeed);
            Changed?.Invoke();
        }
    }

    /// <summary>Whether moving the mouse away from the player aims down.</summary>
    public bool InvertsY
    {
        get => _invertsY;
        set
        {
            _invertsY = value;
            Preferences.SetInt(Prefix + nameof(InvertsY), value ? 1 : 0);
            Changed?.Invoke();
        }
    }

    public Key KeyOf(KeyAction action) => _keys[action];

    /// <summary>
    /// Binds a key to an action; an action that had the key takes this one's old key, and is returned so that the
    /// player can be told. Esc stays the way back.
    /// </summary>
    public KeyAction? Bind(KeyAction action, Key key)
    {
        if (key == Key.Escape || _keys[action] == key)
            return null;
        KeyAction? moved = null;
        foreach (var (other, otherKey) in _keys)
            if (otherKey == key)
                moved = other;
        var given = _keys[action];
        if (moved is { } loser)
            Keep(loser, given);
        Keep(action, key);
        KeysChanged?.Invoke();
        if (moved is { } told)
            KeyMoved?.Invoke(told, key, given);
        return moved;
    }

    public void ResetKeys()
    {
        foreach (var (action, key) in DefaultKeys)
            Keep(action, key);
        KeysChanged?.Invoke();
    }

    /// <summary>How a key is written on a hint or a button.</summary>
    public static string NameOf(Key key) =>
        key switch
        {
            >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
            Key.Escape => "Esc",
            Key.Control => "Ctrl",
            Key.PageUp => "PgUp",
            Key.PageDown => "PgDn",
            Key.Delete => "Del",
            Key.Backspace => "⌫",
            Key.Left => "←",
            Key.Right => "→",
            Key.Up => "↑",
            Key.Down => "↓",
            Key.Grave => "`",
            Key.Minus => "-",
            Key.Equal => "=",
            _ => key.ToString(),
        };

    private static string KeyName(KeyAction action) => $"{Prefix}Key.{action}";

    // The window as the player sized it, for the next start; full screen takes the monitor's size, which is not that.
    private static void KeepWindowSize()
    {
        if (Screen.IsFullScreen)
            return;
        Preferences.SetInt(WindowWidthKey, Screen.Width);
        Preferences.SetInt(WindowHeightKey, Screen.Height);
    }

    private static int Choice(int[] choices, int value) => choices.Contains(value) ? value : choices[0];

    private void Keep(KeyAction action, Key key)
    {
        _keys[action] = key;
        Preferences.SetString(KeyName(action), key.ToString());
    }
}
