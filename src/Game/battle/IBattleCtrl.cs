namespace FrameWork.Battle;

/// <summary>A part of a battle. Its mode controller tells it of each phase; it overrides those that it cares about.</summary>
public abstract class IBattleCtrl
{
    public virtual void BattlePrepare() { }

    public virtual void StartBattle(LevelInfo levelInfo) { }

    public virtual void StartBattle(ILevelInfo levelInfo) { }

    /// <summary>Called at the first start as well as at every restart.</summary>
    public virtual void OnRestart(LevelInfo levelInfo) { }

    public virtual void OnRestart(ILevelInfo levelInfo) { }

    public virtual void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo) { }

    public virtual void OnNextEvent(INodeInfo nodeInfo) { }

    public virtual void OnRestartCurrentEvent(NodeInfo nodeInfo) { }

    public virtual void OnTaskResult(
        bool result,
        BattleTaskInfo? battleTaskInfo,
        List<GameTaskItem>? successedTasks
    ) { }

    public virtual void OnContinue() { }

    public virtual void OnPause() { }

    public virtual void OnExit(OutGameStation station) { }

    public virtual void OnAddBuff(Buff buff) { }

    public virtual void OnRemoveBuff(Buff buff) { }

    public virtual void Reset() { }
}
