using System.Collections.Frozen;

namespace NewbieTask;

/// <summary>
/// The seven-day event for new players. It opens after its mission, starts its clock at the first look at its
/// window, opens one more day of tasks each whole day after that, and answers the lobby's buttons.
/// </summary>
public sealed class NewbieTaskController : Singleton<NewbieTaskController>
{
    /// <summary>The story mission after which the event is offered.</summary>
    public const int OpeningMission = 100106;

    public const int DayCount = 7;

    private const string NewUnlockTaskKey = "NewUnlockTask";

    // The event itself never ends; its clock runs for a century.
    private const int ClockDays = 36500;

    private const string NextDayClock = "NewbieTaskNextDay";

    /// <summary>The kinds, by the name that a row's info gives. Only these can be made from data.</summary>
    private static readonly FrozenDictionary<string, Type> Kinds = TypeCatalog
        .Derived(typeof(NewbieTaskBase))
        .Where(type => type.Namespace == nameof(NewbieTask) && !type.IsAbstract)
        .Where(type => type.GetConstructor(Type.EmptyTypes) is not null)
        .ToFrozenDictionary(type => type.Name, StringComparer.Ordinal);

    /// <summary>Every task in table order; the first is the grand prize.</summary>
    public List<NewbieTaskBase> newbieTasks { get; } = [];

    /// <summary>Seven groups; index 0 is day 1.</summary>
    public List<NewbieDayTask> newbieDayTasks { get; } = [];

    // The tasks that count each plain event, in the order that they began listening. One event may count in several
    // tasks, a head shot in three: their writes reach the save in one commit, not one each in the frame of the shot.
    private readonly Dictionary<string, List<Action>> _counting = [];

    public Timer? remainTimer { get; private set; }
    public NewbieTaskProgress newbieTaskProgress { get; set; }
    public int currentIndex { get; set; }

    /// <summary>A day has opened since the player last looked at the window.</summary>
    public bool HaveNewUnlockTask
    {
        get => LocalFileMgr.GetBool(NewUnlockTaskKey);
        set => LocalFileMgr.SetBool(NewUnlockTaskKey, value);
    }

    /// <summary>The names that rows may give as their kind.</summary>
    public static IReadOnlyCollection<string> KindNames => Kinds.Keys;

    private static DateTime StartTime => Player.player.newbieTaskStartTime;
    private static bool IsStarted => StartTime != default;
    private static DateTime Now => TimerMgr.Instance.GetNow();
    private static DateTime UtcNow => TimerMgr.Instance.GetUtcNow();

    /// <summary>
    /// When the event's day of that index opens, 0 being the start: that many local days after the start, at the local
    /// time of day that it started, by the game's one rule for daily edges. The start is kept as the local time that it
    /// showed.
    /// </summary>
    public static DateTime DayOpensAt(int index) =>
        Countdown.EdgeOn(DateOnly.FromDateTime(StartTime).AddDays(index), StartTime.TimeOfDay, Time.LocalZone);

    // The whole days since the start, at most that many: how many of the days after it have opened. -1 before it.
    private static int DaysPassed(int most)
    {
        var now = UtcNow;
        if (now < DayOpensAt(0))
            return -1;
        var days = 0;
        while (days < most && DayOpensAt(days + 1) <= now)
            days++;
        return days;
    }

    /// <summary>Builds every task from the table, and resumes the clock of an event that has begun.</summary>
    public void Init()
    {
        Release();
        var rows = DataMgr.Instance.GetSqlService<NewbieTaskData>().tableList;
        DataMgr.Instance.Transaction(() =>
        {
            foreach (var row in rows)
                if (Create(row) is { } task)
                {
                    newbieTasks.Add(task);
                    task.Init(row);
                }
            foreach (var task in newbieTasks)
                task.AfterInit();
        });
        for (var day = 0; day < DayCount; day++)
        {
            var group = new NewbieDayTask();
            group.Init(day, newbieTasks);
            newbieDayTasks.Add(group);
        }
        if (IsStarted)
        {
            RefreshAllDayTask();
            SetTimer();
        }
    }

    /// <summary>Starts the event the first time, with the grand prize and the first day open.</summary>
    public void StartNewbieTask()
    {
        if (IsStarted || newbieTasks.Count == 0)
            return;
        // The save keeps whole seconds; the days must fall at the same moment after a restart.
        var now = Now;
        var start = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
        DataMgr.Instance.Transaction(() =>
        {
            Player.player.SetNewbieTaskStartTime(start);
            newbieTasks[0].UnlockTask();
            newbieDayTasks[0].StartTask();
        });
        SetTimer();
    }

    /// <summary>Opens every day that is due: day k once k - 1 whole days have passed since the start.</summary>
    public void RefreshAllDayTask()
    {
        if (!IsStarted)
            return;
        var last = DaysPassed(DayCount - 1);
        if (last < 0)
            return;
        for (var day = 0; day <= last; day++)
            if (!newbieDayTasks[day].isUnlock)
            {
                newbieDayTasks[day].StartTask();
                HaveNewUnlockTask = true;
            }
    }

    public bool HaveStartTask() => newbieDayTasks.Count > 0 && newbieDayTasks[0].isUnlock;

    public bool CanReceiveReward() =>
        newbieTasks.Exists(task => task.currentState == NewbieTaskBase.NewbieTaskState.Completed);

    public bool ReceiveAllReward() =>
        newbieTasks.TrueForAll(task => task.currentState == NewbieTaskBase.NewbieTaskState.Collected);

    /// <summary>Whether the lobby shows the event's button.</summary>
    public bool CanEnterNewbieTask() =>
        ChapterController.Instance.IsMissionComplete(OpeningMission) && !ReceiveAllReward();

    /// <summary>Shows the tasks afresh in the event window, if it is open.</summary>
    public static void RefreshWindow()
    {
        if (
            UIController.Instance.View<NewbieTaskWindowUI>(WinName.NewbieTaskWindowUI) is { } view
            && view.Owner.ActiveSelf
        )
            view.RefreshView();
    }

    /// <summary>Tells the task of each time that the event is raised, until what it returns is called.</summary>
    internal Action Listen(string id, Action onEvent)
    {
        if (!_counting.TryGetValue(id, out var tasks))
        {
            _counting[id] = tasks = [];
            EventCenter.Register(id, () => Tell(tasks));
        }
        tasks.Add(onEvent);
        return () => tasks.Remove(onEvent);
    }

    private static void Tell(List<Action> tasks)
    {
        // A task that completes may start or end others' listening.
        Action[] told = [.. tasks];
        if (told.Length == 1)
            told[0]();
        else if (told.Length > 1)
            DataMgr.Instance.Transaction(() =>
            {
                foreach (var task in told)
                    task();
            });
    }

    private static NewbieTaskBase? Create(NewbieTaskData row)
    {
        if (Kinds.TryGetValue(row.info, out var kind))
            return (NewbieTaskBase)Activator.CreateInstance(kind)!;
        GameDebug.LogError($"Newbie task {row.ID} names the unknown kind '{row.info}', and is left out.");
        return null;
    }

    private void Release()
    {
        foreach (var task in newbieTasks)
            task.Release();
        newbieTasks.Clear();
        newbieDayTasks.Clear();
        remainTimer?.Dispose();
        remainTimer = null;
    }

    private void SetTimer()
    {
        var remaining = Countdown.SecondsTo(DayOpensAt(ClockDays), UtcNow);
        if (remaining == 0)
            return;
        remainTimer?.Dispose();
        remainTimer = new Timer((float)remaining);
        remainTimer.SetUpdate(false);
        remainTimer.Start();
        WaitForNextDay();
    }

    // Opens the next day while the game runs, at the local time of day that the event began, as the zone the machine
    // is in shows it, even moved since the start.
    private void WaitForNextDay()
    {
        var next = newbieDayTasks.FindIndex(day => !day.isUnlock);
        if (next < 1)
        {
            LocalTimer.Get(NextDayClock)?.Stop();
            return;
        }
        LocalTimer.Set(NextDayClock, Countdown.DaysAfter(StartTime, next), OnNextDay, onGameClock: true);
    }

    // An open window shows the day open as it opens.
    private void OnNextDay()
    {
        RefreshAllDayTask();
        WaitForNextDay();
        RefreshWindow();
    }
}
