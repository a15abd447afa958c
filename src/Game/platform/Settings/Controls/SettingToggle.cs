namespace FrameWork;

/// <summary>A button that is selected or not, and flips with each click.</summary>
public class SettingToggle : UIBtnBase
{
    public SceneObject SelectedObj = null!;

    /// <summary>Raised by a click only.</summary>
    public event Action<bool>? onSelectedChanged;

    public bool selected { get; private set; }

    public void onClickSelected()
    {
        SwitchTo(!selected);
        onSelectedChanged?.Invoke(selected);
    }

    public virtual void OnSelect() => SelectedObj.SetActive(selected = true);

    public virtual void UnSelect() => SelectedObj.SetActive(selected = false);

    public virtual void SwitchTo(bool state)
    {
        if (state)
            OnSelect();
        else
            UnSelect();
    }

    protected override void OnChildAwake() => AddListener(onClickSelected);
}
