namespace Windage.Engine;

/// <summary>The keyboard, mouse and pointers as they stand this frame.</summary>
public static class Input
{
    /// <summary>Where the window and headless drivers put their events.</summary>
    public static InputFeed Feed => Runtime.Get<InputFeed>();

    public static bool IsDown(Key key) => Feed.Keys.Held[(int)key];

    public static bool WasPressed(Key key) => Feed.Keys.Pressed[(int)key];

    public static bool WasReleased(Key key) => Feed.Keys.Released[(int)key];

    public static bool IsDown(MouseButton button) => Feed.Buttons.Held[(int)button];

    public static bool WasPressed(MouseButton button) => Feed.Buttons.Pressed[(int)button];

    public static bool WasReleased(MouseButton button) => Feed.Buttons.Released[(int)button];

    public static Vector2 MousePosition => Feed.Mouse.Position;

    /// <summary>This frame's movement in pixels, y up; the only sign of the mouse while it is captured.</summary>
    public static Vector2 MouseDelta => Feed.MouseDelta;

    /// <summary>Notches turned this frame; positive is away from the player.</summary>
    public static float Wheel => Feed.WheelDelta;

    /// <summary>The free cursor as a pointer, pressed by the left button.</summary>
    public static Pointer Mouse => Feed.Mouse;

    /// <summary>The mouse, then every virtual pointer, pressed or not.</summary>
    public static IReadOnlyList<Pointer> Pointers => Feed.Pointers;

    /// <summary>While set, the cursor is hidden and held in the window, and does not touch the UI.</summary>
    public static bool IsCursorCaptured
    {
        get => Feed.IsCursorCaptured;
        set => Feed.IsCursorCaptured = value;
    }

    /// <summary>Whether a text field has the keyboard, so that key bindings should stand back.</summary>
    public static bool IsTyping => Feed.KeyboardOwner is not null;

    /// <summary>
    /// Hands the next key that goes down to this and to nothing else, as for binding a key; Esc hands over null, and
    /// so does <see cref="StopCatchingKeys"/>. The keyboard counts as typing meanwhile.
    /// </summary>
    public static void CatchNextKey(Action<Key?> caught)
    {
        StopCatchingKeys();
        Feed.KeyboardOwner = new KeyCatcher(Feed, caught);
    }

    public static void StopCatchingKeys()
    {
        if (Feed.KeyboardOwner is KeyCatcher catcher)
            catcher.Hand(null);
    }

    public static string Clipboard
    {
        get => Feed.Clipboard.Text;
        set => Feed.Clipboard.Text = value;
    }

    /// <summary>Makes a virtual pointer. Keep it: it lives as long as the game.</summary>
    public static Pointer NewPointer() => Feed.NewPointer();

    /// <summary>Whether any pointer went down this frame, and where the first of them is.</summary>
    public static bool WasPointerPressed(out Vector2 position)
    {
        foreach (var pointer in Feed.Pointers)
        {
            position = pointer.Position;
            if (pointer.WasPressed)
                return true;
        }
        position = default;
        return false;
    }

    private sealed class KeyCatcher(InputFeed feed, Action<Key?> caught) : IKeyboardOwner
    {
        public void OnKey(Key key) => Hand(key == Key.Escape ? null : key);

        public bool TakesEveryKey => true;

        public void OnText(string text) { }

        public void Hand(Key? key)
        {
            if (feed.KeyboardOwner == this)
                feed.KeyboardOwner = null;
            caught(key);
        }
    }
}
