/*
 * Holds one node's objectives in three lists, for winning, losing and side goals, and turns their
 * state into the flags that BattleTaskCtrl waits on. Begain starts the objectives and hooks
 * OnGameUpdate into the game's update event; each update then polls the lists until OnNodeEnd or
 * End unhooks it. Global objectives are shared with later nodes as the same objects, so progress
 * survives a change of node, and leaving a node must not dispose them.
 */
namespace FrameWork.Battle;

/// <summary>The live objectives of one node, polled every frame while it runs.</summary>
public sealed class BattleTaskInfo
{
    public BattleTaskInfo(NodeInfo info)
    {
        nodeInfo = info;
        TaskSuccessList = Build(info.taskInfo.taskSuccessList, TaskType.Main);
        TaskFaildList = Build(info.taskInfo.taskFaildList, TaskType.Main);
        TaskBranchList = Build(info.taskInfo.taskBranchList, TaskType.Branch);
    }

    public NodeInfo nodeInfo { get; }
    public List<GameTaskItem> TaskSuccessList { get; set; }
    public List<GameTaskItem> TaskFaildList { get; set; }
    public List<GameTaskItem> TaskBranchList { get; set; }
    public bool IsSuccess { get; private set; }
    public bool IsFail { get; private set; }
    public bool IsEnd { get; private set; }

    /// <summary>The objective that lost the battle.</summary>
    public GameTaskItem? faildTaskItem { get; private set; }

    private static BattlePVEController Story => BattlePVEController.Mode;

    /// <summary>
    /// Each read copies the three lists into a new sequence, so a callback that changes a list does
    /// not disturb a running loop.
    /// </summary>
    private IEnumerable<GameTaskItem> AllTasks => [.. TaskBranchList, .. TaskSuccessList, .. TaskFaildList];

    // A shot in flight cannot lose the mission.
    private static bool CanFail =>
        !Story.IsLastArrow && Player.player.role is { } role && !role.ContainBuff(BuffID.LastArrow);

    /// <summary>Takes over the previous node's global objectives: the same objects, with their progress.</summary>
    public void TransmitGlobalTask(BattleTaskInfo lastInfo)
    {
        TaskSuccessList.AddRange(lastInfo.TaskSuccessList.Where(task => task.isGlobalTask));
        TaskFaildList.AddRange(lastInfo.TaskFaildList.Where(task => task.isGlobalTask));
        TaskBranchList.AddRange(lastInfo.TaskBranchList.Where(task => task.isGlobalTask));
    }

    /// <summary>Starts the objectives that have not started yet.</summary>
    public void ResetTask()
    {
        foreach (var task in AllTasks.Where(task => !task.IsStart))
        {
            // Set before the callback, so a StartTask event raised from inside it does not start
            // the same objective twice.
            task.IsStart = true;
            task.OnBattleStart?.Invoke();
        }
    }

    public void Begain()
    {
        // Objectives carried over from an earlier node are already started, so they are skipped
        // here and keep their progress.
        ResetTask();
        // Removing the handler first keeps a single subscription even if Begain runs twice;
        // removing one that is absent does nothing.
        StopPolling();
        GamePlay.Instance.OnGameUpdate += OnGameUpdate;
        SwitchMusic();
    }

    public void OnGameUpdate()
    {
        // A decided node is not judged again while the battle waits to move on; side goals still count.
        if (!IsEnd)
        {
            PollSuccess();
            // Failure is still polled on the frame that brought success. If both are met, both
            // flags are set and the battle is lost, because BattleTaskCtrl looks at IsFail first.
            // Without a role CanFail is false, so nothing can fail.
            if (CanFail)
                PollFailure();
        }
        PollBranches();
    }

    public void OnNodeEnd()
    {
        // Global objectives are left alive because the next node holds the same objects.
        foreach (var task in AllTasks.Where(task => !task.isGlobalTask))
            task.Dispose();
        StopPolling();
    }

    public void End()
    {
        // Side goals hear the result before they are disposed. BattleTaskCtrl calls End on every
        // node, also those that never began, so a side goal carried through three nodes is reached
        // three times and its handlers have to bear that.
        foreach (var task in TaskBranchList)
            task.OnBattleResult?.Invoke();
        foreach (var task in AllTasks)
            task.Dispose();
        StopPolling();
    }

    private static List<GameTaskItem> Build(IEnumerable<TaskItem>? records, TaskType type)
    {
        var tasks = new List<GameTaskItem>();
        foreach (var record in records ?? [])
        {
            // A record that yields no objective is logged and dropped, so the rest of the node
            // still loads; a null list gives an empty one.
            if (GameTaskItem.Create(record) is not { } task)
            {
                Log.Error($"The objective {record.taskName} cannot be listed in a level.");
                continue;
            }
            task.taskType = type;
            // Side goals are made global whatever their record says, so they run on into later
            // nodes; a main objective keeps the setting it was created with.
            task.isGlobalTask |= type == TaskType.Branch;
            tasks.Add(task);
        }
        return tasks;
    }

    private void StopPolling() => GamePlay.Instance.OnGameUpdate -= OnGameUpdate;

    private void PollSuccess()
    {
        // Any one met objective wins the node. The loop stops there, so those after it are not run
        // on that frame.
        foreach (var task in TaskSuccessList)
        {
            task.OnBattleRunning?.Invoke();
            if (!task.IsSuccess())
                continue;
            IsEnd = IsSuccess = true;
            return;
        }
    }

    private void PollFailure()
    {
        foreach (var task in TaskFaildList)
        {
            task.OnBattleRunning?.Invoke();
            if (!task.IsFail())
                continue;
            faildTaskItem = task;
            IsEnd = IsFail = true;
            return;
        }
    }

    private void PollBranches()
    {
        foreach (var task in TaskBranchList)
        {
            // A settled side goal is neither run nor announced again, including in later nodes
            // that share it.
            if (task.HasSuccess)
                continue;
            task.OnBattleRunning?.Invoke();
            // An IsResultRun goal is kept running but left unsettled, even if it is met now; the
            // winning steps of BattleTaskCtrl judge it.
            if (task.IsResultRun || !task.IsSuccess())
                continue;
            task.HasSuccess = true;
            EventCenter.Dispatch(ConstKey.BranchTaskComplete, task);
            Story.TaskCtrl?.AddSuccessedTask(task);
        }
    }

    private void SwitchMusic()
    {
        var audio = AudioManager.Instance;
        if (Story.MissionRules.StopsMusicAtFirstNode)
            audio.StopChannel(EAudioChannel.Music);
        // Node 0 only pauses the background music. For other nodes bGMusic counts only when
        // environmentMusic is set: with None there, the track named in bGMusic is not started.
        if (nodeInfo.nodeID == 0)
            GamePlay.Instance.PauseBGM();
        else if (nodeInfo.environmentMusic != EnvironmentMusic.None)
        {
            NodeSounds.PlayAmbience(nodeInfo);
            if (nodeInfo.bGMusic != BGMusic.None)
                audio.Play(EAudioChannel.Music, EAudioLayer.BGM, nodeInfo.bGMusic.ToString(), loop: true);
        }
    }
}
