namespace Windage.Engine;

/// <summary>Takes device events from the window or a headless driver, and plays them in order at the start of the next frame.</summary>
public sealed class InputFeed : FrameSystem
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly Queue<DeviceEvent> _events = new();

    public InputFeed() => Mouse = NewPointer();

    private enum Kind
    {
        KeyDown,
        KeyUp,
        ButtonDown,
        ButtonUp,
        MoveTo,
        MoveBy,
        Wheel,
        Text,
        ReleaseAll,
    }

    internal event Action<Pointer, PointerAction, Vector2>? PointerChanged;

    public override FramePhase Phase => FramePhase.Input;

    /// <summary>The window replaces this with the system's clipboard.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    internal ButtonStates Keys { get; } = new(KeyCount);
    internal ButtonStates Buttons { get; } = new(3);
    internal List<Pointer> Pointers { get; } = [];
    internal Pointer Mouse { get; }
    internal Vector2 MouseDelta { get; private set; }
    internal float WheelDelta { get; private set; }
    internal IKeyboardOwner? KeyboardOwner { get; set; }

    internal bool IsCursorCaptured
    {
        get;
        set
        {
            field = value;
            if (value)
                Mouse.Cancel();
        }
    }

    /// <summary>Sent again for a held key, it is a repeat, which only text fields hear.</summary>
    public void KeyDown(Key key) => _events.Enqueue(new(Kind.KeyDown, (int)key));

    public void KeyUp(Key key) => _events.Enqueue(new(Kind.KeyUp, (int)key));

    public void ButtonDown(MouseButton button) => _events.Enqueue(new(Kind.ButtonDown, (int)button));

    public void ButtonUp(MouseButton button) => _events.Enqueue(new(Kind.ButtonUp, (int)button));

    /// <summary>Puts the free cursor at a screen point (y up).</summary>
    public void MoveMouseTo(Vector2 position) => _events.Enqueue(new(Kind.MoveTo, Value: position));

    /// <summary>Moves the mouse by pixels (y up), whether or not it is captured.</summary>
    public void MoveMouseBy(Vector2 delta) => _events.Enqueue(new(Kind.MoveBy, Value: delta));

    public void TurnWheel(float notches) => _events.Enqueue(new(Kind.Wheel, Value: new(0, notches)));

    public void Type(string text) => _events.Enqueue(new(Kind.Text, Text: text));

    /// <summary>Lets go of every key and mouse button, for when the window loses focus.</summary>
    public void ReleaseAll() => _events.Enqueue(new(Kind.ReleaseAll));

    public override void Step()
    {
        Keys.BeginFrame();
        Buttons.BeginFrame();
        MouseDelta = default;
        WheelDelta = 0;
        while (_events.TryDequeue(out var next))
            Play(next);
    }

    internal Pointer NewPointer()
    {
        Pointers.Add(new Pointer(this, Pointers.Count));
        return Pointers[^1];
    }

    internal void Report(Pointer pointer, PointerAction action, Vector2 delta = default) =>
        PointerChanged?.Invoke(pointer, action, delta);

    private void Play(DeviceEvent e)
    {
        switch (e.Kind)
        {
            case Kind.KeyDown when (Key)e.Code is Key.Escape or Key.Enter && KeyboardOwner is { } owner:
                // These end the edit, and must not also close the window behind the field.
                owner.OnKey((Key)e.Code);
                break;
            case Kind.KeyDown when KeyboardOwner is { TakesEveryKey: true } catcher:
                // A key being bound must not also do what it did before.
                catcher.OnKey((Key)e.Code);
                break;
            case Kind.KeyDown when KeyboardOwner is { } typing:
                // What is typed is the field's: a letter must not also press a key of the game behind it. The
                // modifiers are still held, for the field's own shortcuts.
                if ((Key)e.Code is Key.Shift or Key.Control or Key.Alt)
                    Keys.Set(e.Code, true);
                typing.OnKey((Key)e.Code);
                break;
            case Kind.KeyDown:
                Keys.Set(e.Code, true);
                break;
            case Kind.KeyUp:
                Keys.Set(e.Code, false);
                break;
            case Kind.ButtonDown or Kind.ButtonUp:
                SetButton((MouseButton)e.Code, e.Kind == Kind.ButtonDown);
                break;
            case Kind.MoveTo when !IsCursorCaptured:
                MouseDelta += e.Value - Mouse.Position;
                Mouse.MoveTo(e.Value);
                break;
            case Kind.MoveBy:
                MouseDelta += e.Value;
                if (!IsCursorCaptured)
                    Mouse.MoveBy(e.Value);
                break;
            case Kind.Wheel:
                WheelDelta += e.Value.Y;
                if (!IsCursorCaptured)
                    Report(Mouse, PointerAction.Wheel, e.Value);
                break;
            case Kind.Text:
                KeyboardOwner?.OnText(e.Text);
                break;
            case Kind.ReleaseAll:
                Mouse.Cancel();
                for (var key = 0; key < KeyCount; key++)
                    Keys.Set(key, false);
                for (var button = 0; button < Buttons.Held.Length; button++)
                    Buttons.Set(button, false);
                break;
        }
    }

    private void SetButton(MouseButton button, bool held)
    {
        if (!Buttons.Set((int)button, held) || button != MouseButton.Left || IsCursorCaptured)
            return;
        if (held)
            Mouse.Press(Mouse.Position);
        else
            Mouse.Release();
    }

    private readonly record struct DeviceEvent(Kind Kind, int Code = 0, Vector2 Value = default, string Text = "");

    private sealed class MemoryClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
