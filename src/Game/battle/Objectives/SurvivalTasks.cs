namespace GameTask;

/// <summary>Some characters must still live when the battle is won.</summary>
public abstract class SurvivalTask : GameTaskItem
{
    private bool isFail;

    // Nothing polls a star once the battle is won, unless it asks to be judged then.
    protected SurvivalTask(TaskItem item)
        : base(item) => IsResultRun = true;

    public override void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[]? killWays)
    {
        if (!IsStart || !Mourns(ai))
            return;
        isFail = true;
        AnnounceChange();
    }

    public override bool IsFail() => isFail;

    public override bool IsSuccess() => CloseAtResult() && !isFail;

    protected abstract bool Mourns(AIBase ai);
}

/// <summary>The listed characters survive.</summary>
public sealed class liveSpecialNpc(TaskItem item) : SurvivalTask(item)
{
    /// <summary>The UIDs of those still alive.</summary>
    public readonly List<string> ids = UidsIn(item.param1);
    public readonly int targetCount = UidsIn(item.param1).Count;

    protected override bool Mourns(AIBase ai) => ids.RemoveAll(id => Util.ToInt(id) == ai.AiInfo.UID) > 0;
}

/// <summary>All neutrals (camp 0) or all friends (camp 1) survive.</summary>
public sealed class liveSpecialCampNpc(TaskItem item) : SurvivalTask(item)
{
    public readonly int camp = Util.ToInt(item.param1);

    protected override bool Mourns(AIBase ai) => (ai.AiInfo.aiType, camp) is (AIType.Neutral, 0) or (AIType.Friend, 1);
}
