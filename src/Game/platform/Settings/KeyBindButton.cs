namespace FrameWork;

/// <summary>
/// Shows the key that is bound to an action; a click waits for the next key, which takes its place. Esc, another
/// click or closing the window keeps the old one.
/// </summary>
public sealed class KeyBindButton : Component
{
    [Main]
    public KeyAction action;

    /// <summary>Shown while the button waits for a key.</summary>
    public SceneObject? waiting;

    private UIBtnBase? _button;
    private bool _isWaiting;
    private int _waitingSince;

    private static DesktopOptions? Options => DesktopOptions.Current;

    protected override void Created()
    {
        _button = Get<UIBtnBase>();
        _button?.AddListener(Wait);
    }

    protected override void Enabled()
    {
        if (Options is { } options)
            options.KeysChanged += Show;
        Show();
    }

    protected override void Disabled()
    {
        if (Options is { } options)
            options.KeysChanged -= Show;
        // Also when the game closes with the button waiting.
        if (_isWaiting && Runtime.IsRunning)
            Input.StopCatchingKeys();
    }

    // A press anywhere gives up waiting; a click on this button then waits again. The click that began the wait is
    // not such a press, even when it went down and up within the one frame.
    protected override void Update()
    {
        if (_isWaiting && Time.Frame != _waitingSince && Input.WasPressed(MouseButton.Left))
            Input.StopCatchingKeys();
    }

    private void Wait()
    {
        Input.CatchNextKey(Take);
        // After the catch, because starting it ends any other button's wait.
        (_isWaiting, _waitingSince) = (true, Time.Frame);
        Show();
    }

    private void Take(Key? key)
    {
        _isWaiting = false;
        if (key is { } pressed)
            Options?.Bind(action, pressed);
        Show();
    }

    private void Show()
    {
        waiting?.SetActive(_isWaiting);
        if (GetInChildren<TextLabel>(includeInactive: true) is not { } label)
            return;
        label.Text =
            _isWaiting ? LanguageController.Instance.GetContent("settings.key.press")
            : Options is { } options ? DesktopOptions.NameOf(options.KeyOf(action))
            : "";
    }
}
