namespace FrameWork.Battle;

/// <summary>
/// Releases a node's monsters: it announces the count (or the boss), and two seconds later starts a runner for each
/// of the node's spawners. It keeps the count of monsters still to beat, which the HUD shows.
/// </summary>
public sealed class BattleGVEAISpawnerController : IBattleCtrl
{
    private const float StartDelay = 2;

    private Routine? delayedStart;

    /// <summary>The current node's monsters not yet beaten; it may fall below 0.</summary>
    public int monsterCount { get; private set; }
    public bool bossComeOn { get; private set; }
    public GVENodeInfo? gveNodeInfo { get; private set; }

    /// <summary>Node starts since the part was built or the battle last ended; 1 during the first node.</summary>
    public int stateNum { get; private set; }
    public List<GVESpawnerRunner> runner { get; } = [];

    public override void OnNextEvent(INodeInfo nodeInfo)
    {
        base.OnNextEvent(nodeInfo);
        if (nodeInfo is not GVENodeInfo node)
            return;
        stateNum++;
        StopRunners();
        bossComeOn = false;
        gveNodeInfo = node;
        RefMonsterNum();
        // A node that starts within two seconds of the last one replaces its pending start, so that the spawners
        // of the node then current run once and not twice.
        delayedStart?.Stop();
        delayedStart = GamePlay.Instance.StartRoutine(StartRunners());
        if (node.isBoss)
        {
            bossComeOn = true;
            EventCenter.Dispatch(ConstKey.Event_GVE_BossComeOn);
        }
        else if (!BattleGVEController.Mode.gameIsEnd)
            EventCenter.Dispatch(ConstKey.Event_GVE_RefAICount, monsterCount, stateNum != 1);
    }

    private IEnumerator StartRunners()
    {
        yield return Wait.Seconds(StartDelay);
        delayedStart = null;
        foreach (var spawner in gveNodeInfo?.aiSpawner ?? [])
            runner.Add(new GVESpawnerRunner(spawner));
    }

    /// <summary>Every runner of the node has released its last batch; true while there are none yet.</summary>
    public bool SpawnComplete()
    {
        foreach (var item in runner)
        {
            if (!item.spawnComplete)
            {
                GameDebug.Log("怪物生成器未完成");
                return false;
            }
        }
        GameDebug.Log("怪物生成器结束");
        return true;
    }

    public void RefMonsterNum()
    {
        var total = 0;
        foreach (var spawner in gveNodeInfo?.aiSpawner ?? [])
            total += spawner.Total;
        monsterCount = total;
    }

    public void ReduceAI() => monsterCount--;

    public override void OnTaskResult(bool result, BattleTaskInfo? battleTaskInfo, List<GameTaskItem>? successedTasks)
    {
        base.OnTaskResult(result, battleTaskInfo, successedTasks);
        StopRunners();
        stateNum = 0;
        delayedStart?.Stop();
        delayedStart = null;
    }

    public override void OnExit(OutGameStation station)
    {
        base.OnExit(station);
        StopRunners();
        delayedStart?.Stop();
        delayedStart = null;
    }

    private void StopRunners()
    {
        foreach (var item in runner)
            item.Dispose();
        runner.Clear();
    }
}
