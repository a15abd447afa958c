namespace FrameWork;

/// <summary>Writes on a key hint the key that is bound to its action now, and again whenever the player rebinds it.</summary>
public sealed class BoundKeyHint : Component
{
    [Main]
    public KeyAction action;

    private DesktopOptions? _options;

    protected override void Enabled()
    {
        _options = DesktopOptions.Current;
        if (_options is null)
            return;
        _options.KeysChanged += Show;
        Show();
    }

    protected override void Disabled()
    {
        if (_options is not null)
            _options.KeysChanged -= Show;
    }

    /// <summary>Shows the key of another action from now on.</summary>
    public void Show(KeyAction shown)
    {
        action = shown;
        Show();
    }

    private void Show()
    {
        if (_options is not null && GetInChildren<TextLabel>(includeInactive: true) is { } label)
            label.Text = DesktopOptions.NameOf(_options.KeyOf(action));
    }
}
