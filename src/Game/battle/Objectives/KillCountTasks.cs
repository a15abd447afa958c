/*
 * Objectives that keep a tally of deaths and compare it with a target. Each OnAiDead decides which
 * deaths matter: KillAllEnemy takes enemies whoever killed them, while KillNumberEnemy and
 * HeadShotNEnemy also require killerAI to be null. Where a total of enemies is needed, the
 * constructor reads it once, so the comparison uses that figure for the objective's whole life.
 */
namespace GameTask;

/// <summary>Every enemy of the node dies, whoever kills them.</summary>
public sealed class KillAllEnemy : GameTaskItem
{
    public int allCount;
    public int nowCount;

    public KillAllEnemy(TaskItem item)
        : base(item)
    {
        allCount = EnemiesOfOwnNode();
        GameDebug.Log("要击杀的敌人数量是：" + allCount);
    }

    public override void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[]? killWays)
    {
        if (!IsStart || ai.AiInfo.aiType != AIType.Enemy)
            return;
        nowCount++;
        GameDebug.Log("当前击杀的敌人数量是：" + nowCount);
    }

    /// <summary>
    /// A node without enemies gives 0 &gt;= 0, which succeeds at once.
    /// </summary>
    public override bool IsSuccess() => nowCount >= allCount;
}

/// <summary>The player kills a number of enemies.</summary>
public sealed class KillNumberEnemy(TaskItem item) : CountingTask(item)
{
    public override void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[]? killWays)
    {
        if (IsStart && ai is { AiInfo.aiType: AIType.Enemy, killerAI: null })
            CountOne();
    }

    public override LastArrow? GetLastArrow() => ArrowThatReaches(setCount, ai => ai.AiInfo.aiType == AIType.Enemy);

    public override void Dispose()
    {
        // The base cleans up first, while the count still has its final value.
        base.Dispose();
        nowCount = 0;
    }
}

/// <summary>A number of head shots; it fails when the node runs out of enemies first.</summary>
public sealed class HeadShotNEnemy : CountingTask
{
    public int allCount;
    public int killCount;

    public HeadShotNEnemy(TaskItem item)
        : base(item)
    {
        allCount = EnemiesOfOwnNode();
        GameDebug.Log("要击杀的敌人数量是：" + allCount);
    }

    public override void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[]? killWays)
    {
        if (!IsStart || ai is not { AiInfo.aiType: AIType.Enemy, killerAI: null })
            return;
        killCount++;
        // A null hitPart is no head shot, yet the kill has already gone into killCount.
        if (hitPart?.hitMaterial == HitMaterial.Head)
            nowCount++;
        ReportCount();
        GameDebug.Log("当前击杀的敌人数量是：" + nowCount);
    }

    /// <summary>
    /// With allCount 5 and setCount 3, a fifth kill that leaves two head shots fails; if it is
    /// itself the third head shot, nowCount is 3 and it does not.
    /// </summary>
    public override bool IsFail() => killCount >= allCount && nowCount < setCount;

    public override bool JudgeLastArrow(BulletInfo[] bulletInfos) =>
        LevelWorld.Characters(ai => ai.killMaterial == HitMaterial.Head).Count >= setCount;
}

/// <summary>The battle is won with no more than a number of deaths.</summary>
public sealed class KillNSomeBodyVictory : CountingTask
{
    /// <summary>
    /// Success depends on HasResult, so this objective has to be judged once the battle is decided.
    /// </summary>
    public KillNSomeBodyVictory(TaskItem item)
        : base(item) => IsResultRun = true;

    public override void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[]? killWays) => CountOne();

    /// <summary>
    /// Without HasResult, zero deaths would pass from the first poll. For a setCount of 2, two
    /// deaths pass and three do not.
    /// </summary>
    public override bool IsSuccess() => HasResult && nowCount <= setCount;
}
