/*
 * Keeps an on/off state and shows one of two looks for it. Clicks and code both end in Set, which
 * also turns off the other toggles of the same group.
 */
namespace Windage.Engine.UI;

/// <summary>A switch, check box or tab. Below a <see cref="ToggleGroup"/>, only one is on at a time.</summary>
public class Toggle : Control, IClickHandler
{
    private bool _isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>Shown while on.</summary>
    public SceneObject? OnLook { get; set; }

    /// <summary>Shown while off.</summary>
    public SceneObject? OffLook { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    private ToggleGroup? Group => Owner?.NearestWith<ToggleGroup>()?.Enabled<ToggleGroup>();

    public void SetWithoutNotify(bool isOn) => Set(isOn, notify: false);

    /// <summary>
    /// In a group that does not allow none, clicking the toggle that is on does nothing.
    /// </summary>
    public virtual void OnClick(PointerEvent e)
    {
        if (IsUsable && !(_isOn && Group is { AllowsNone: false }))
            IsOn = !_isOn;
    }

    protected override void Enabled() => ShowState();

    private void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
            return;
        _isOn = isOn;
        ShowState();
        // Only turning on reaches the others, so the nested calls spread no further; with notify
        // set, their events come before this one's.
        if (isOn && Group is { } group)
            foreach (var other in group.Owner.GetAllInChildren<Toggle>(true))
                if (other != this && other.Group == group)
                    other.Set(false, notify);
        if (notify)
            ValueChanged?.Invoke(isOn);
    }

    private void ShowState()
    {
        OnLook?.SetActive(_isOn);
        OffLook?.SetActive(!_isOn);
    }
}
