using Game;
using GameTask;

namespace FrameWork.Levels;

/// <summary>
/// A live objective. Those of all nodes hear events from the battle's start; <see cref="IsStart"/> tells that its own node has begun.
/// </summary>
public class GameTaskItem : ITask, IDisposable
{
    private readonly List<Action> _withdrawals = [];

    public bool IsStart;
    public TaskID taskName;
    public TaskType taskType;
    public string? param1;
    public string? param2;
    public string? param3;
    public string? taskTips;
    public bool isGlobalTask;
    public bool IsDone;
    public bool IsResultRun; // judged once, when the battle is won
    public bool HasSuccess;
    public readonly List<LastArrow> lastArrows = [];
    public Action? OnBattleStart;
    public Action? OnBattleRunning;
    public Action? OnBattleResult;
    public TaskItem _mItem = new();

    public GameTaskItem() { }

    public GameTaskItem(TaskItem item)
    {
        _mItem = item;
        (taskName, taskType, taskTips, isGlobalTask) = (item.taskName, item.taskType, item.taskTips, item.isGlobalTask);
        (param1, param2, param3) = (item.param1, item.param2, item.param3);
        Listen<AIBase, IHitObject?, KillWayInfo[]?>(ConstKey.Event_AiDead, OnAiDead);
        Listen<LastArrow>(ConstKey.Event_AI_PreHurt, OnAIPreHurt);
    }

    public virtual string? taskDescrip => null;

    /// <summary>Whether the battle has been won or lost.</summary>
    protected static bool HasResult => BattleController.Instance.CurrentController is { IsResult: true };

    /// <summary>Null, with a warning, for a kind that a level cannot list.</summary>
    public static GameTaskItem? Create(TaskItem item)
    {
        var name = $"GameTask.{item.taskName}";
        if (item.taskName != TaskID.LevelComplete && ScriptClasses<GameTaskItem>.Find(name) is not null)
            return ScriptClasses<GameTaskItem>.Create(name, item);
        Log.Warning($"A level cannot list the objective {item.taskName}.");
        return null;
    }

    public virtual bool IsFail() => false;

    public virtual LastArrow? GetLastArrow() => null;

    /// <summary>Whether the shot that is about to land completes it.</summary>
    public virtual bool JudgeLastArrow(BulletInfo[] bulletInfos) => false;

    /// <summary>Whether the shot that is about to land makes it fail.</summary>
    public virtual bool JudgeLose(BulletInfo[] bulletInfos) => false;

    public virtual bool IsSuccess() => false;

    public virtual void Dispose()
    {
        _withdrawals.ForEach(withdraw => withdraw());
        _withdrawals.Clear();
    }

    public virtual string GetDescription(out bool showNmuber)
    {
        var text = _mItem.GetDescription(out showNmuber);
        showNmuber &= taskName is not (TaskID.liveSpecialNpc or TaskID.liveSpecialCampNpc);
        return text;
    }

    public virtual void OnAIPreHurt(LastArrow lastArrow)
    {
        if (IsStart)
            lastArrows.Add(lastArrow);
    }

    public virtual void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[]? killWays) { }

    protected static void AnnounceChange() => EventCenter.Dispatch(ConstKey.BranchTaskChanged);

    /// <summary>The UIDs of a list such as "12|15"; an empty one means UID 0.</summary>
    protected static List<string> UidsIn(string? list) => string.IsNullOrEmpty(list) ? ["0"] : [.. list.Split('|')];

    /// <summary>Disposes it if the battle has its result, for objectives that are judged only then.</summary>
    protected bool CloseAtResult()
    {
        if (HasResult)
            Dispose();
        return HasResult;
    }

    /// <summary>The predicted kill that brings the matching deaths to a target; without one, the predictions are dropped.</summary>
    protected LastArrow? ArrowThatReaches(int target, Func<AIBase, bool> counts)
    {
        var kills = lastArrows.FindAll(arrow => counts(arrow.ai));
        if (kills.Count > 0 && LevelWorld.Characters(ai => ai.isDead && counts(ai)).Count + 1 == target)
            return kills[0];
        return target > 0 && kills.Count >= target ? kills[target - 1] : NoArrow();
    }

    protected LastArrow? NoArrow()
    {
        lastArrows.Clear();
        return null;
    }

    /// <summary>The characters of the node that lists it, which may not exist yet.</summary>
    protected List<AIItem> CastOfOwnNode()
    {
        var nodes = BattleController.Instance.CurrentController?.PlayedLevel?.nodeInfos;
        return nodes
                ?.Find(node =>
                    node.taskInfo.taskSuccessList.Concat(node.taskInfo.taskFaildList)
                        .Concat(node.taskInfo.taskBranchList ?? [])
                        .Contains(_mItem)
                )
                ?.aiInfo.aiItems
            ?? [];
    }

    /// <summary>How many enemies its node creates by itself, delayed copies included.</summary>
    protected int EnemiesOfOwnNode() =>
        CastOfOwnNode()
            .Where(row => row is { camp: AIType.Enemy, isBeSummoner: false })
            .Sum(row => row.isTTT ? row.delayCreateCount : 1);

    protected void WhenDisposed(Action withdraw) => _withdrawals.Add(withdraw);

    protected void Listen(string id, Action handler)
    {
        EventCenter.Register(id, handler);
        WhenDisposed(() => EventCenter.Unregister(id, handler));
    }

    protected void Listen<T>(string id, Action<T> handler)
    {
        EventCenter.Register(id, handler);
        WhenDisposed(() => EventCenter.Unregister(id, handler));
    }

    protected void Listen<T1, T2, T3>(string id, Action<T1, T2, T3> handler)
    {
        EventCenter.Register(id, handler);
        WhenDisposed(() => EventCenter.Unregister(id, handler));
    }
}
