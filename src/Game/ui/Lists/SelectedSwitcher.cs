namespace FrameWork;

/// <summary>A member of a <see cref="SelectedGroup"/>.</summary>
public class SelectedSwitcher : Component
{
    public bool IsSelected;
    public int CurrentIndex;

    [RuntimeOnly]
    public SelectedGroup? CurrentSelectedGroup;

    private bool inited;

    /// <summary>Where a member shows its look.</summary>
    public virtual void OnSelectedChanged(bool onSelected) { }

    /// <summary>Reports each change, and the first call that changes nothing.</summary>
    public virtual void SwitchState(bool onSelected)
    {
        if (IsSelected == onSelected)
        {
            if (inited)
                return;
            inited = true;
        }
        IsSelected = onSelected;
        OnSelectedChanged(onSelected);
    }
}
