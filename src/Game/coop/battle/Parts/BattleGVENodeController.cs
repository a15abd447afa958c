using Game.Monster.AI;

namespace FrameWork.Battle;

/// <summary>Watches the current node's end conditions (time, every monster or boss beaten, a score share) and moves on.</summary>
public sealed class BattleGVENodeController : IBattleCtrl
{
    private BattleGVEAISpawnerController? spawnerController;
    private BattleGVEAIController? aiController;
    private BattleGVEValueController? valueController;
    private Timer? timer;

    // A boss that fell in this node. Its body leaves the registry once it has sunk, and the node's last wave may
    // still be coming then; without this memory the node would wait for a boss that is no longer there.
    private bool bossFell;

    public GVENodeInfo? currentNode { get; private set; }

    /// <summary>The seconds left of a wave that ends on the clock; none for a wave that does not.</summary>
    public float? SecondsLeft => timer is { isActive: true } running ? Math.Max(0, running.remainTime) : null;

    private static BattleGVEController Coop => BattleGVEController.Mode;

    public override void OnRestart(ILevelInfo levelInfo)
    {
        base.OnRestart(levelInfo);
        Unwatch();
        EventCenter.Register<IRole?, IRole?, HitMaterial, IArrow?>(ConstKey.Event_GVE_OnAIDieNew, OnAIDie);
        EventCenter.Register<int>(ConstKey.Event_GVE_SoulNumChangePercent, OnScoreAdd);
        var battle = BattleController.Instance;
        spawnerController = battle.GetCtrl<BattleGVEAISpawnerController>();
        aiController = battle.GetCtrl<BattleGVEAIController>();
        valueController = battle.GetCtrl<BattleGVEValueController>();
    }

    public override void OnNextEvent(INodeInfo nodeInfo)
    {
        base.OnNextEvent(nodeInfo);
        GameDebug.Log("开始下一个节点");
        StopTimer();
        bossFell = false;
        currentNode = nodeInfo as GVENodeInfo;
        if (currentNode is { } node && node.Has(NodeEndCondition.TimeEnd))
        {
            timer = new Timer(node.timer);
            timer.OnComplete += OnTimerComplete;
            timer.Start();
        }
    }

    public void OnAIDie(IRole? killer, IRole? dead, HitMaterial hitMaterial, IArrow? arrow)
    {
        if (dead is RouDunPaoTai || currentNode is null)
            return;
        if (dead is GVEAIBase { gveAIInfo.IsBoss: true })
            bossFell = true;
        if (currentNode.Has(NodeEndCondition.KillAllAI) && JudgeKillAllAI())
            ToNextNode();
        // The first test may already have moved on to the next node, which is tested in its turn.
        if (currentNode is { } now && now.Has(NodeEndCondition.BossDie) && JudgeKillAllBOSSAI())
            ToNextNode();
    }

    public void OnScoreAdd(int totalScore)
    {
        if (
            currentNode is { } node
            && node.Has(NodeEndCondition.Score)
            && Coop.gveLevel is { completeScore: > 0 } level
            && node.scorePercent <= (float)totalScore / level.completeScore
        )
            ToNextNode();
    }

    public void OnTimerComplete() => ToNextNode();

    public bool JudgeKillAllAI() =>
        (spawnerController?.SpawnComplete() ?? true) && (aiController?.IsAllAIDead() ?? true);

    public bool JudgeKillAllBOSSAI() =>
        (spawnerController?.SpawnComplete() ?? true)
        && ((aiController?.IsAllAIBOSSDead() ?? false) || (bossFell && !(aiController?.HasLivingBoss() ?? false)));

    public void ToNextNode() => Coop.EnterNextNode();

    public override void OnTaskResult(bool result, BattleTaskInfo? battleTaskInfo, List<GameTaskItem>? successedTasks)
    {
        base.OnTaskResult(result, battleTaskInfo, successedTasks);
        Unwatch();
    }

    public override void OnExit(OutGameStation station)
    {
        base.OnExit(station);
        Unwatch();
    }

    public void Dispose() => Unwatch();

    private void Unwatch()
    {
        EventCenter.Unregister<IRole?, IRole?, HitMaterial, IArrow?>(ConstKey.Event_GVE_OnAIDieNew, OnAIDie);
        EventCenter.Unregister<int>(ConstKey.Event_GVE_SoulNumChangePercent, OnScoreAdd);
        StopTimer();
    }

    private void StopTimer()
    {
        timer?.Dispose();
        timer = null;
    }
}
