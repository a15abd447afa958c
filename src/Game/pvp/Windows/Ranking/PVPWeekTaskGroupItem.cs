using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A group of the week's tasks, which opens by the week's clock; a locked one says how long it has to wait.</summary>
public sealed class PVPWeekTaskGroupItem : Component
{
    private static readonly Color Dimmed = new(0.76f, 0.76f, 0.76f, 0.76f);

    public UIBtnBase lock_obj = null!;
    public SceneObject lock_obj2 = null!;
    public TextLabel groupName = null!;

    /// <summary>The group's own button, on the item's node.</summary>
    public UIBtnBase button = null!;

    /// <summary>What a press on the group does, for the group that the item shows now.</summary>
    [RuntimeOnly]
    public Action<WeekRankTaskGroup, UIBtnBase>? onPick;

    [RuntimeOnly]
    public WeekRankTaskGroup? weekRankTaskGroup;

    private bool _bound;

    public void Refresh(WeekRankTaskGroup group)
    {
        weekRankTaskGroup = group;
        if (!_bound)
        {
            _bound = true;
            button.AddListener(() =>
            {
                if (weekRankTaskGroup is { } picked)
                    onPick?.Invoke(picked, button);
            });
            lock_obj.AddListener(() =>
            {
                if (weekRankTaskGroup is { } shown)
                    Toast(Text("ActivityTask71", shown.leftTime));
            });
        }
        var locked = !group.Unlock;
        lock_obj.Owner.SetActive(locked);
        lock_obj2.SetActive(locked);
        groupName.Text = Text(group.text);
        groupName.Color = locked ? Dimmed : Color.White;
    }
}
