using static FrameWork.RewardTipController;

namespace NewbieTask;

/// <summary>
/// One task of the seven-day event. Its saved row is the whole truth: the state is read from it, and every
/// change is written at once.
/// </summary>
public abstract class NewbieTaskBase
{
    public enum NewbieTaskState
    {
        Locked = 0,
        Unlocked = 1,
        Completed = 2,
        Collected = 3,
    }

    private PlayerNewbieTaskData _row = new();
    private readonly List<Action> _unsubscribes = [];

    public NewbieTaskData taskData { get; private set; } = new();
    public int taskID => _row.taskID;
    public bool unlocked => _row.unlocked;
    public bool completed => _row.completed;
    public bool receiveReward => _row.receiveReward;
    public int param1 => _row.param1;

    /// <summary>Kept for the kinds; none uses it.</summary>
    public int param2 { get; set; }

    /// <summary>The task's place within its day, from 1; 0 for the grand prize.</summary>
    public int dayIndex { get; set; }

    /// <summary>A task may reach its target while its day is still ahead; it shows as done once the day comes.</summary>
    public NewbieTaskState currentState =>
        _row switch
        {
            { receiveReward: true } => NewbieTaskState.Collected,
            { unlocked: true, completed: true } => NewbieTaskState.Completed,
            { unlocked: true } => NewbieTaskState.Unlocked,
            _ => NewbieTaskState.Locked,
        };

    private static SqlService<PlayerNewbieTaskData> Rows => DataMgr.Instance.GetSqlService<PlayerNewbieTaskData>();

    /// <summary>Finds or makes the saved row of the task. The kinds then start listening.</summary>
    public virtual void Init(NewbieTaskData data)
    {
        taskData = data;
        _row = Rows.Where(row => row.taskID == data.ID) ?? NewRow(data.ID);
    }

    /// <summary>Runs once every task exists.</summary>
    public virtual void AfterInit() { }

    /// <summary>Opens the task as its day comes. One already done is ready to collect at once.</summary>
    public virtual void UnlockTask()
    {
        if (receiveReward)
            return;
        Save(nameof(PlayerNewbieTaskData.unlocked), true);
        if (completed)
            EventCenter.Dispatch(ConstKey.Newbie_PassTask);
    }

    /// <summary>Takes the player to where the task is done.</summary>
    public virtual void GoToTask() { }

    /// <summary>Adds one for 1; any other number is the progress itself. A finished task counts no further.</summary>
    public void UpdateParam(int addNum) => SetParam(addNum == 1 ? param1 + 1 : addNum);

    /// <summary>How long until the task's day opens; zero once it has.</summary>
    public TimeSpan GetRemainUnlockTime() =>
        TimeSpan.FromSeconds(
            Countdown.SecondsTo(NewbieTaskController.DayOpensAt(taskData.day - 1), TimerMgr.Instance.GetUtcNow())
        );

    /// <summary>Pays the reward of a task that is ready, once: the payment and the mark are saved together.</summary>
    public virtual void CollectTask()
    {
        // A second press, or a refresh that came late, must not pay again.
        if (currentState != NewbieTaskState.Completed)
            return;
        RewardTipInfo? shown = null;
        DataMgr.Instance.Transaction(() =>
        {
            shown = Pay();
            Save(nameof(PlayerNewbieTaskData.receiveReward), true);
        });
        if (shown is not null)
        {
            AddReward(shown);
            if (CurrencyOf(shown.type) is { } currency)
                EconomyAnalytics.Earned(currency, taskData.rewardNum, "task");
        }
        ShowRewardTip();
        NewbieTaskController.RefreshWindow();
    }

    /// <summary>Stops listening; the controller calls it when it builds the tasks anew.</summary>
    public void Release()
    {
        foreach (var unsubscribe in _unsubscribes)
            unsubscribe();
        _unsubscribes.Clear();
    }

    /// <summary>Counts the event with the other tasks that count it, in one write to the save.</summary>
    protected void Listen(string id, Action onEvent) =>
        _unsubscribes.Add(NewbieTaskController.Instance.Listen(id, onEvent));

    protected void Listen<T>(string id, Action<T> onEvent)
    {
        EventCenter.Register(id, onEvent);
        _unsubscribes.Add(() => EventCenter.Unregister(id, onEvent));
    }

    /// <summary>Sets the progress, and completes the task at its target. A finished task counts no further.</summary>
    protected void SetParam(int progress)
    {
        if (completed)
            return;
        Save(nameof(PlayerNewbieTaskData.param1), progress);
        if (progress >= taskData.infoNum)
            CompleteTask();
    }

    /// <summary>Closes the event window and opens the one where the task is done.</summary>
    protected static void GoTo(WinName window)
    {
        CloseWindow();
        UIController.Instance.OpenWin(window);
    }

    protected static void EnterArena(bool isLocked)
    {
        if (isLocked)
        {
            ToastLocked();
            return;
        }
        CloseWindow();
        PVPServer.Instance.EnterPVP();
    }

    /// <summary>Closes the event window, before the task opens somewhere else.</summary>
    protected static void CloseWindow() => UIController.Instance.CloseWin(WinName.NewbieTaskWindowUI);

    /// <summary>Says that the way to the task is not open yet.</summary>
    protected static void ToastLocked() => Menus.Toast(Menus.Text("NewbieTask03"));

    private void CompleteTask()
    {
        var wasWaiting = currentState == NewbieTaskState.Unlocked;
        Save(nameof(PlayerNewbieTaskData.completed), true);
        if (wasWaiting)
            EventCenter.Dispatch(ConstKey.Newbie_PassTask);
    }

    /// <summary>Grants the reward, and gives the pop-up's entry for it: none for a weapon already owned.</summary>
    private RewardTipInfo? Pay()
    {
        var amount = taskData.rewardNum;
        var profile = Player.player;
        var doubles = Menus.HasTag("Tag1", "Tag2", "Tag4");
        switch (taskData.reward)
        {
            case "gold":
                profile.gold.Earn(amount);
                return new(RewardType.Coin, amount, doubles);
            case "diamond":
                profile.diamond.Earn(amount);
                return new(
                    RewardType.Diamond,
                    amount,
                    GamePlay.Instance.tagName == "Tag1_1" || Menus.HasTag("Tag2", "Tag4")
                );
            case "pvpGold":
                profile.pvpGold.Earn(amount);
                return new(RewardType.PVPGold, amount, doubles);
            case "energy":
                profile.energyValue.ChangeEnergy(amount);
                return new(RewardType.Energy, amount, doubles);
            case "weapon" when CultivateSystem.Instance.weaponSystem.GetWeapon(amount) is { IsOwned: false } weapon:
                weapon.GetObjDirect(maxWeapon: true);
                return new(RewardType.Weapon, 1, weapon);
            default:
                return null;
        }
    }

    private static PurchaseType? CurrencyOf(RewardType type) =>
        type switch
        {
            RewardType.Coin => PurchaseType.Gold,
            RewardType.Diamond => PurchaseType.Diamond,
            RewardType.PVPGold => PurchaseType.PVPGold,
            _ => null,
        };

    private void Save(string column, object value) => Rows.UpdateAll(row => row == _row, [column], [value]);

    private static PlayerNewbieTaskData NewRow(int id)
    {
        var row = new PlayerNewbieTaskData { taskID = id };
        Rows.Insert(row);
        return row;
    }
}
