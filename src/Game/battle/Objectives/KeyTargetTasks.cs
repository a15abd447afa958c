/*
 * Objectives tied to particular characters, fed by events and read by polling. OnAiDead only
 * records a flag or a count, and IsSuccess or IsFail just reads it back. The objectives that hear
 * deaths drop those that come before IsStart, whereas CatchSomeKeyAnimals hears a catch event and
 * has no such check. JudgeLastArrow and GetLastArrow look ahead instead, through preHP and
 * lastArrows, at deaths that have not been recorded yet.
 */
using Game.Monster.AI;

namespace GameTask;

/// <summary>A key character dies.</summary>
public sealed class KillKeyAI(TaskItem item) : GameTaskItem(item)
{
    public override void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[]? killWays)
    {
        if (!IsStart)
            return;
        GameDebug.Log("有怪物死亡!!!");
        IsDone |= ai.AiInfo.isKey;
    }

    public override bool IsSuccess() => IsDone;

    /// <summary>
    /// A character whose preHP has run out counts as gone although isDead is still false. With no
    /// key character at all the count is 0 too, so this holds.
    /// </summary>
    public override bool JudgeLastArrow(BulletInfo[] bulletInfos) =>
        LevelWorld.Characters(ai => ai is { AiInfo.isKey: true, isDead: false, preHP: > 0 }).Count == 0;

    public override LastArrow? GetLastArrow() => lastArrows.Find(arrow => arrow.ai.AiInfo.isKey) ?? NoArrow();
}

/// <summary>A number of key characters die.</summary>
public sealed class KillSomeKeyAI(TaskItem item) : GameTaskItem(item)
{
    public int setCount = Util.ToInt(item.param1);
    public int nowCount;

    public override void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[]? killWays)
    {
        if (!IsStart)
            return;
        if (ai.AiInfo.isKey)
            nowCount++;
        EventCenter.Dispatch(ConstKey.TaskKillSomeKeyAIChanged);
    }

    public override bool IsSuccess() => nowCount >= setCount;

    /// <summary>
    /// Adds the dead to those about to die: for a setCount of 3, two bodies and one character with
    /// preHP 0 are enough.
    /// </summary>
    public override bool JudgeLastArrow(BulletInfo[] bulletInfos) =>
        LevelWorld.Characters(ai => ai.AiInfo.isKey && (ai.isDead || ai.preHP <= 0)).Count >= setCount;

    public override LastArrow? GetLastArrow() => ArrowThatReaches(setCount, ai => ai.AiInfo.isKey);
}

/// <summary>All the listed characters die.</summary>
public sealed class KillSpecialNpc : CountingTask
{
    /// <summary>The UIDs of those still alive.</summary>
    public readonly List<string> ids;

    public KillSpecialNpc(TaskItem item)
        : base(item)
    {
        ids = UidsIn(param1);
        setCount = ids.Count;
    }

    public override void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[]? killWays)
    {
        if (!IsStart)
            return;
        // FindAll makes a separate list, so ids can shrink inside the loop. An id listed twice is
        // removed and counted twice by one death.
        foreach (var id in ids.FindAll(id => Util.ToInt(id) == ai.AiInfo.UID))
        {
            ids.Remove(id);
            // Set before CountOne, so that whatever CountOne triggers already sees the finished
            // state.
            IsDone = ids.Count == 0;
            CountOne();
        }
    }

    public override bool IsSuccess() => IsDone;

    /// <summary>
    /// One arrow can complete this only when a single id is left; with two or more there is no
    /// arrow to offer.
    /// </summary>
    public override LastArrow? GetLastArrow() =>
        (ids is [var last] ? lastArrows.Find(arrow => arrow.ai.AiInfo.UID == Util.ToInt(last)) : null) ?? NoArrow();
}

/// <summary>Fails when one particular character dies.</summary>
public sealed class KeyAIDie(TaskItem item) : GameTaskItem(item)
{
    private readonly string? aiID = item.param1;
    private bool isKeyAIDie;

    public override void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[]? killWays)
    {
        if (!IsStart)
            return;
        GameDebug.Log("有怪物死亡!!!");
        // Compared as text, so a parameter of "07" does not match UID 7. The |= keeps an earlier
        // death from being cleared by a later one.
        isKeyAIDie |= ai.AiInfo.UID.ToString(Util.Culture) == aiID;
    }

    public override bool IsFail() => isKeyAIDie;
}

/// <summary>A number of key animals are caught.</summary>
public sealed class CatchSomeKeyAnimals : GameTaskItem
{
    public int setCount;
    public int nowCount;

    public CatchSomeKeyAnimals(TaskItem item)
        : base(item)
    {
        setCount = Util.ToInt(param1);
        Listen<HuntAnimal>(ConstKey.Event_CatchAnimal, OnCatchAnimal);
    }

    public void OnCatchAnimal(HuntAnimal animal)
    {
        if (animal.AiInfo.isKey)
            nowCount++;
    }

    public override bool IsSuccess() => nowCount >= setCount;
}
