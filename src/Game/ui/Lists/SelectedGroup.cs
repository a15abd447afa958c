/*
 * Selection compares each member's own CurrentIndex, not its place in the array, so an index that
 * no member has deselects them all.
 */
namespace FrameWork;

/// <summary>Keeps one of its <see cref="SelectedSwitcher"/>s selected.</summary>
public sealed class SelectedGroup : Component
{
    /// <summary>Its children are the members.</summary>
    public Transform? GroupRoot;
    public SelectedSwitcher[] SelectedArray = [];
    public int CurrentSelectedIndex;

    public void SelectIndex(int index)
    {
        CurrentSelectedIndex = index;
        foreach (var member in SelectedArray)
            member.SwitchState(index == member.CurrentIndex);
    }

    protected override void Created()
    {
        // Without a root, SelectedArray stays as it was set and its members get no link back to
        // this group.
        if (GroupRoot is null)
            return;
        SelectedArray =
        [
            .. GroupRoot.Children.Select(child => child.Get<SelectedSwitcher>()).OfType<SelectedSwitcher>(),
        ];
        foreach (var member in SelectedArray)
            member.CurrentSelectedGroup = this;
    }
}
