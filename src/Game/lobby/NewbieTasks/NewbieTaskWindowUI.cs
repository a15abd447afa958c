/*
 * Runs the event window on top of NewbieTaskController, which owns the days, the tasks and the
 * prize. Refresh first has the controller start the event and update its tasks, then chooses a day
 * and draws everything through RefreshView. A click on a day goes to RefreshToDay, which restyles
 * the buttons and refills the three rows, while collecting a reward in a row calls back to
 * RefreshTiShi for the dots. Children of daySelectContent match the controller's days by position,
 * so their order matters.
 */
using NewbieTask;
using static FrameWork.Menus;
using State = NewbieTask.NewbieTaskBase.NewbieTaskState;

namespace FrameWork;

/// <summary>The seven-day event: its grand prize, a button for each day, and the three tasks of the day shown.</summary>
public sealed class NewbieTaskWindowUI : PopupView
{
    private const string WeaponPictures = "UI/Gift/weapon/";
    private const float LockedLabelAlpha = 125 / 255f;

    public SceneObject taskItemContent = null!,
        daySelectContent = null!,
        completeTip = null!,
        receiveTip = null!;
    public TextLabel weaponName = null!,
        weaponDamage = null!,
        remainTimeText = null!;
    public Image weaponImage = null!;
    public UIBtnBase receiveBtn = null!,
        closeBtn = null!;

    [RuntimeOnly]
    public NewbieTaskItem taskItem1 = null!,
        taskItem2 = null!,
        taskItem3 = null!;

    /// <summary>The day shown, from 0. It outlasts a closing.</summary>
    [RuntimeOnly]
    public int currentSelectIndex;

    private const string LockedRowsClock = "NewbieTaskLockedRows";

    private static NewbieTaskController Tasks => NewbieTaskController.Instance;
    /// <summary>
    /// The first entry of newbieTasks is the grand prize; it is null while the list is empty.
    /// </summary>
    private static NewbieTaskBase? Prize => Tasks.newbieTasks.FirstOrDefault();

    public override void OnChildStart()
    {
        base.OnChildStart();
        closeBtn.AddListener(OnPhysicalBack);
        receiveBtn.AddListener(() => Prize?.CollectTask());
        // Rows are taken by position, so the content needs at least three children that carry a
        // NewbieTaskItem.
        var rows = taskItemContent.Transform.Children;
        taskItem1 = rows[0].Owner.Get<NewbieTaskItem>()!;
        taskItem2 = rows[1].Owner.Get<NewbieTaskItem>()!;
        taskItem3 = rows[2].Owner.Get<NewbieTaskItem>()!;
        var days = daySelectContent.Transform.Children;
        // The index is passed as an argument rather than captured, since a lambda would share the
        // loop variable and see its final value.
        for (var i = 0; i < days.Count; i++)
            days[i].Owner.Get<UIBtnBase>()?.AddListener(OnClickSelectDayBtn, i);
        // Starts on the latest unlocked day. FindLastIndex gives -1 if there is none, which Max
        // turns into day 0.
        currentSelectIndex = Math.Max(0, Tasks.newbieDayTasks.FindLastIndex(day => day.isUnlock));
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Both calls come before any reading, since the choice of day and the rows depend on the
        // state that they update.
        Tasks.StartNewbieTask();
        Tasks.RefreshAllDayTask();
        ShowPrizeWeapon();
        // The first day with a completed task takes precedence; if there is none, the day from the
        // last visit stays.
        if (Tasks.newbieDayTasks.FindIndex(day => day.HaveCompleteTask()) is >= 0 and var ready)
            currentSelectIndex = ready;
        // Opening the window counts as having seen the new tasks, which takes away one of the
        // reasons for the lobby's newbie tip.
        Tasks.HaveNewUnlockTask = false;
        RefreshView();
        LabelDays();
        SecondClock.AddClock(LockedRowsClock, 1, true, CountLockedRows);
    }

    // A locked row counts down to its day while the window is open.
    private bool CountLockedRows()
    {
        // Answers false once the window is inactive, as there is then no countdown to show.
        if (!Owner.ActiveSelf)
            return false;
        foreach (var item in (NewbieTaskItem[])[taskItem1, taskItem2, taskItem3])
            if (item.currentTask is { currentState: State.Locked })
                item.RefreshState(State.Locked);
        return true;
    }

    /// <summary>Shows the task state afresh: the day shown, its red dots and the grand prize.</summary>
    public void RefreshView()
    {
        RefreshToDay(currentSelectIndex);
        RefreshTiShi();
        // Without a prize the state counts as Locked, which matches none of the three parts below,
        // so all are hidden.
        var state = Prize?.currentState ?? State.Locked;
        completeTip.SetActive(state == State.Unlocked);
        receiveBtn.Owner.SetActive(state == State.Completed);
        receiveTip.SetActive(state == State.Collected);
    }

    public void OnClickSelectDayBtn(int index) => RefreshToDay(index);

    public void RefreshToDay(int index)
    {
        currentSelectIndex = index;
        var days = daySelectContent.Transform.Children;
        for (var i = 0; i < days.Count; i++)
        {
            var button = days[i].Owner;
            // There may be more buttons than days; those beyond the list count as closed.
            var isOpen = i < Tasks.newbieDayTasks.Count && Tasks.newbieDayTasks[i].isUnlock;
            // The day shown always looks chosen, even while it is still locked.
            var looksOpen = isOpen || i == index;
            Child(button, "Image")?.SetActive(!looksOpen);
            if (Child(button, "Text")?.Get<TextLabel>() is { } label)
                label.Color = new Color(1, 1, 1, looksOpen ? 1 : LockedLabelAlpha);
            Child(button, "Selected")?.SetActive(i == index);
            if (button.Get<UIBtnBase>() is { } click)
                click.IsInteractable = i != index;
        }
        // The buttons are already restyled at this point; with no such day the rows keep their
        // content.
        if (index >= Tasks.newbieDayTasks.Count)
            return;
        var tasks = Tasks.newbieDayTasks[index].tasks;
        NewbieTaskItem[] items = [taskItem1, taskItem2, taskItem3];
        for (var i = 0; i < items.Length; i++)
        {
            // With two tasks the third row is hidden, and a fourth task would have no row.
            items[i].Owner.SetActive(i < tasks.Count);
            if (i < tasks.Count)
                items[i].Refresh(tasks[i]);
        }
    }

    /// <summary>A red dot on each open day that has a reward waiting.</summary>
    public void RefreshTiShi()
    {
        var days = daySelectContent.Transform.Children;
        for (var i = 0; i < days.Count; i++)
        {
            var day = i < Tasks.newbieDayTasks.Count ? Tasks.newbieDayTasks[i] : null;
            // A missing day fails the pattern and gets no dot, and neither does a locked one,
            // whatever its tasks say.
            Child(days[i].Owner, "TiShi_ICON")?.SetActive(day is { isUnlock: true } && day.HaveCompleteTask());
        }
    }

    /// <summary>The event's time left: days and hours, or hours and minutes under a day.</summary>
    public void OnUpdateRemainTime()
    {
        if (Tasks.remainTimer is not { } timer)
            return;
        remainTimeText.Text = NewbieTaskItem.Countdown(TimeSpan.FromSeconds(timer.remainTime));
    }

    private void ShowPrizeWeapon()
    {
        // For the prize, rewardNum is a weapon's id, whereas the rows show the same field as an
        // amount.
        if (Prize is null || Weapons.GetWeapon(Prize.taskData.rewardNum) is not { } weapon)
            return;
        weaponName.Text = Text(weapon.name);
        // The prize comes with every part at its last level, so that is the damage it brings.
        weaponDamage.Text = weapon.max_damage.ToString(Util.Culture);
        Util.LoadSprite(weaponImage, WeaponPictures + weapon.name);
    }

    private void LabelDays()
    {
        var days = daySelectContent.Transform.Children;
        for (var i = 0; i < days.Count; i++)
            if (days[i].ChildCount > 1 && days[i].Children[1].Owner.Get<TextLabel>() is { } label)
                label.Text = Text("NewbieTask22", i + 1);
    }

    private static SceneObject? Child(SceneObject button, string name) => button.Transform.Find(name)?.Owner;
}
