namespace FrameWork;

/// <summary>Makes toggles, each standing for a value, behave as radio buttons.</summary>
public sealed class ToggleGroup<T>
    where T : notnull
{
    private readonly Dictionary<T, SettingToggle> toggleDic = [];

    public event Action<T>? onValueChanged;

    /// <summary>The value last clicked.</summary>
    public T? currentValue { get; private set; }

    public void AddToggle(T t, SettingToggle toggle)
    {
        toggleDic.Add(t, toggle);
        toggle.onSelectedChanged += isSelected =>
        {
            if (isSelected)
                OnClickSwitch(t);
        };
    }

    public void OnClickSwitch(T value)
    {
        SwitchView(value);
        currentValue = value;
        onValueChanged?.Invoke(value);
    }

    /// <summary>Shows a value as the chosen one, and tells nobody.</summary>
    public void SwitchView(T value)
    {
        foreach (var (key, toggle) in toggleDic)
        {
            toggle.SwitchTo(key.Equals(value));
            toggle.IsInteractable = !toggle.selected;
        }
    }
}
