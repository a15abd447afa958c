namespace GameTask;

/// <summary>Fails when a protected character dies, and denies the last-shot cinematic to a shot that would kill one.</summary>
public abstract class ProtectionTask(TaskItem item) : GameTaskItem(item)
{
    private bool _hasFailed;

    public override void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[]? killWays) =>
        _hasFailed |= IsStart && Protects(ai);

    public override bool IsFail() => _hasFailed;

    public override bool JudgeLose(BulletInfo[] bulletInfos) =>
        bulletInfos.SelectMany(ray => ray.targetAIs).Any(ai => ai.preHP <= 0 && Protects(ai));

    protected abstract bool Protects(AIBase ai);
}

/// <summary>No friend may die.</summary>
public sealed class FriendDie(TaskItem item) : ProtectionTask(item)
{
    protected override bool Protects(AIBase ai) => ai.AiInfo.aiType == AIType.Friend;
}

/// <summary>No neutral may die. It has no id, so no level lists it.</summary>
public sealed class NeutralDie(TaskItem item) : ProtectionTask(item)
{
    protected override bool Protects(AIBase ai) => ai.AiInfo.aiType == AIType.Neutral;
}

/// <summary>No bystander may die.</summary>
public sealed class NonTargetNPCDeath(TaskItem item) : ProtectionTask(item)
{
    protected override bool Protects(AIBase ai) => ai.AiInfo is { aiType: AIType.Neutral, isKey: false };
}

/// <summary>Fails some seconds (the third parameter) after a friend dies.</summary>
public sealed class FriendDieDelay(TaskItem item) : GameTaskItem(item)
{
    private bool isFriendDie;

    public override void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[]? killWays)
    {
        if (IsStart && ai.AiInfo.aiType == AIType.Friend)
            WhenDisposed(Routine.Start(Delay(Util.ToFloat(param3))).Stop);
    }

    public override bool IsFail() => isFriendDie;

    private IEnumerator Delay(float time)
    {
        yield return Wait.Seconds(time);
        isFriendDie = true;
    }
}

/// <summary>Fails when the player dies.</summary>
public sealed class PlayerDead(TaskItem item) : GameTaskItem(item)
{
    public override bool IsFail() => IsStart && LevelWorld.PlayerRole is { isDead: true };
}

/// <summary>Nobody at all may die.</summary>
public sealed class DontKillAnyone(TaskItem item) : GameTaskItem(item)
{
    private bool NotKill;

    public override void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[]? killWays)
    {
        NotKill = true;
        AnnounceChange();
    }

    public override bool IsFail() => NotKill;

    public override bool IsSuccess() => HasResult && !NotKill;
}
