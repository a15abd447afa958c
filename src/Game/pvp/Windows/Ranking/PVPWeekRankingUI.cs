/*
 * Shows the week's tasks, score chests and ranking on one window. OnChildStart must run first,
 * since it builds the three pools that the later methods empty and refill. Refresh enters the list
 * and picks the task tab; OnList then rebuilds the groups, tasks and chests through
 * RefreshTaskContent before the base class fills the ranking. A press on a group refills only the
 * task pool, and a chest's toggle only the reward pool. Groups and their buttons are matched by
 * index, while chests are numbered from 1 in the week's data and from 0 in ChestList.
 */
namespace FrameWork;

/// <summary>
/// The week's rank list, with the week's tasks in groups that open day by day, and the score chests that the
/// week's score opens.
/// </summary>
public sealed class PVPWeekRankingUI : PVPTaskRankingWindow<WeekRankListSystem>
{
    public SceneObject taskListContent = null!;
    public SceneObject taskItem = null!,
        TaskParent = null!;
    public SceneObject taskGroupItem = null!,
        TaskGroupParent = null!;
    public RankAward DetailItem = null!;
    public SceneObject DetailParent = null!;
    public List<PVPWeekChestItem> ChestList = [];
    public SceneObject contentSizeFitter = null!;

    [RuntimeOnly]
    public List<UIBtnBase> groupBtnList = [];

    private GameObjectPool? taskPool,
        taskGroupPool,
        DetailPool;

    private static WeekRankListSystem Week => List;

    protected override int Shown => 100;
    protected override long Period => WeekRankListSystem.WeekSeconds;
    protected override RankListEnum Kind => RankListEnum.WeekRankList;

    public override void OnChildStart()
    {
        base.OnChildStart();
        // The sample objects serve as the pools' templates, so they are hidden to keep them from
        // showing as rows of their own.
        taskItem.SetActive(false);
        taskGroupItem.SetActive(false);
        DetailItem.Owner.SetActive(false);
        taskPool = new GameObjectPool(taskItem, TaskParent.Transform);
        taskGroupPool = new GameObjectPool(taskGroupItem, TaskGroupParent.Transform);
        DetailPool = new GameObjectPool(DetailItem.Owner, DetailParent.Transform);
        foreach (var item in ChestList)
            item.toggle.ValueChanged += OnChestClick;
    }

    public override void Refresh(object?[] args)
    {
        taskListContent.Rect()!.AnchoredPosition = Vector2.Zero;
        EnterList();
        // Sets isTaskList, which RefreshTaskContent applies again, so a list that arrives later
        // keeps whichever tab the player has chosen by then.
        SelectTab(tasks: true);
        base.Refresh(args);
    }

    protected override void OnList()
    {
        RefreshTaskContent();
        base.OnList();
    }

    /// <summary>The groups of the week's tasks, the first selected, and the chests with any reached granted.</summary>
    public void RefreshTaskContent()
    {
        taskPool!.RemoveAll();
        taskGroupPool!.RemoveAll();
        groupBtnList.Clear();
        var groups = WeekRankListTaskSystem.Instance.lists;
        foreach (var group in groups)
        {
            var item = taskGroupPool.Spawn().Get<PVPWeekTaskGroupItem>()!;
            // Set on each spawn, because the item binds its button once and reads this field at
            // the press.
            item.onPick = OnClickTaskGroup;
            item.Refresh(group);
            item.button.IsInteractable = group.Unlock;
            // Added in the order of the groups, as OnClickTaskGroup looks up a button's group by
            // its index.
            groupBtnList.Add(item.button);
        }
        if (groups.Count > 0)
            OnClickTaskGroup(groups[0], groupBtnList[0]);
        RefreshChest();
        Week.CheckCanGetChestReward(RefreshChest);
        SelectTab(isTaskList);
        if (ChestList.Count > 0)
        {
            // The profile's index counts the opened chests, so it also points at the first shut
            // one. With 5 chests and 2 opened, index 2 selects the third and shows order 3; with
            // all 5 opened, the minimum keeps it at 4, the last.
            var open = Math.Min(Profile.PVPWeekRankListOpenChestIndex, ChestList.Count - 1);
            ChestList[open].toggle.IsOn = true;
            // Filled directly, so the rewards do not depend on the toggle raising a change when it
            // was already on.
            RefreshChestDetailReward(open + 1);
        }
    }

    public void OnClickTaskGroup(WeekRankTaskGroup group, UIBtnBase pressed)
    {
        taskPool!.RemoveAll();
        var groups = WeekRankListTaskSystem.Instance.lists;
        // The open group's button is disabled, the others follow their lock, and a button without
        // a group at its index stays disabled.
        for (var i = 0; i < groupBtnList.Count; i++)
            groupBtnList[i].IsInteractable = groupBtnList[i] != pressed && i < groups.Count && groups[i].Unlock;
        foreach (var task in group.taskDir.Keys)
            taskPool.Spawn().Get<PVPRankingTaskItem>()!.Refresh(task);
        contentSizeFitter.Rect()?.RebuildLayout();
    }

    public void RefreshChest()
    {
        for (var i = 0; i < ChestList.Count; i++)
        {
            var chest = Week.GetChestRewardInfo(i + 1);
            var next = Week.GetChestRewardInfo(i + 2);
            if (chest is null)
                continue;
            // With thresholds 100 and 250 the span is 150, so a score of 175 fills half the bar.
            // The last chest has no next one, and -1 tells the item to leave its bar alone.
            var span = next is null ? -1 : next.ScoreDemand - chest.ScoreDemand;
            ChestList[i].Refresh(i < Profile.PVPWeekRankListOpenChestIndex, chest.ScoreDemand, span);
        }
    }

    public void OnChestClick(bool on)
    {
        // A toggle that goes off reports here too; only the one going on redraws the arrows and
        // rewards.
        if (!on)
            return;
        for (var i = 0; i < ChestList.Count; i++)
        {
            var item = ChestList[i];
            if (item.toggle.IsOn)
                RefreshChestDetailReward(i + 1);
            item.jiantou.SetActive(item.toggle.IsOn);
        }
    }

    public void RefreshChestDetailReward(int order)
    {
        DetailPool!.RemoveAll();
        // The pool is emptied before this check, so an order without a chest leaves the reward
        // panel blank.
        if (Week.GetChestRewardInfo(order) is not { } chest)
            return;
        foreach (var (reward, num) in chest.Slots())
        {
            // A slot whose reward is "0" holds nothing to show and is passed over before the enum
            // conversion.
            if (reward == "0")
                continue;
            DetailPool.Spawn().Get<RankAward>()!.Refresh(Util.ToEnum<CheakPassRewardType>(reward), num);
        }
    }

    private static Player Profile => Player.player;
}
