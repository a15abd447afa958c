namespace GameTask;

/// <summary>Counts the deaths of one kind from the battle's start, whichever node lists it.</summary>
public abstract class KillStyleTask(TaskItem item, string logFormat) : CountingTask(item)
{
    public override void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[]? killWays)
    {
        if (!Counts(ai, hitPart?.hitMaterial, killWays))
            return;
        CountOne();
        GameDebug.Log(string.Format(Util.Culture, logFormat, nowCount));
    }

    protected abstract bool Counts(AIBase ai, HitMaterial? part, KillWayInfo[]? killWays);
}

/// <summary>Kills by a hit on the trunk.</summary>
public sealed class BodyKillSomeBody(TaskItem item) : KillStyleTask(item, "躯干击杀 {0} 个NPC")
{
    public override bool IsSuccess()
    {
        if (!base.IsSuccess())
            return false;
        GameDebug.Log("支线任务：躯干击杀个敌人完成");
        return true;
    }

    protected override bool Counts(AIBase ai, HitMaterial? part, KillWayInfo[]? killWays) => part == HitMaterial.Body;
}

/// <summary>The player's kills by a hit on the head.</summary>
public sealed class HeadKillSomeBody(TaskItem item) : KillStyleTask(item, "爆头了 {0} 个NPC")
{
    protected override bool Counts(AIBase ai, HitMaterial? part, KillWayInfo[]? killWays) =>
        part == HitMaterial.Head && ai.killerAI is null;
}

/// <summary>Kills by a hit on a left or right arm or leg.</summary>
public sealed class LimbsKillSomeBody(TaskItem item) : KillStyleTask(item, "四肢击杀 {0} 个NPC")
{
    protected override bool Counts(AIBase ai, HitMaterial? part, KillWayInfo[]? killWays) =>
        part is HitMaterial.ArmL or HitMaterial.ArmR or HitMaterial.LegL or HitMaterial.LegR;
}

/// <summary>Kills by the surroundings.</summary>
public sealed class PropKillSomeBody(TaskItem item) : KillStyleTask(item, "环境击杀 {0} 个NPC")
{
    protected override bool Counts(AIBase ai, HitMaterial? part, KillWayInfo[]? killWays) =>
        killWays is [{ killWay: KillWay.Environmentalkiller }, ..];
}

/// <summary>Shots that kill by setting off an explosive; a shot counts once.</summary>
public sealed class BombKill(TaskItem item) : CountingTask(item)
{
    public override void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[]? killWays)
    {
        if (LevelWorld.PlayerRole?.gun is not { isBomb: true } gun)
            return;
        gun.isBomb = false;
        CountOne();
    }
}

/// <summary>Kills made by a falling body.</summary>
public sealed class ChainKill : CountingTask
{
    public ChainKill(TaskItem item)
        : base(item) => Listen(ConstKey.Event_AI_ChainKill, OnChainKill);

    public void OnChainKill() => CountOne();
}

/// <summary>Kills that leave no body in sight.</summary>
public sealed class HideKill : CountingTask
{
    public HideKill(TaskItem item)
        : base(item) => Listen(ConstKey.Event_AI_HideKill, CountOne);
}

/// <summary>One shot that kills several.</summary>
public sealed class OnceKillKeyAI : CountingTask
{
    public OnceKillKeyAI(TaskItem item)
        : base(item) => Listen<int>(ConstKey.Event_AI_OnceKillNum, KillNum);

    public void KillNum(int count)
    {
        if (!IsSuccess())
            nowCount = count;
    }
}
