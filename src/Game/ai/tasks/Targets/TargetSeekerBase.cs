/*
 * Gives target-seeking tasks their shared steps: reading the kill queue, aiming, and searching
 * side by side for the nearest candidate. A subclass fills attackSequence, usually through
 * ReadCode, before it calls GetNearestHumanBySequence, and passes the result to SetFoe. OnStart
 * takes the seek time from the record and clears flag, which subclasses set once they hold a
 * living foe.
 */
namespace Game.AIBehaviorTree;

/// <summary>Base of the tasks that choose whom to fight.</summary>
public abstract class TargetSeekerBase : TimeActionBase
{
    protected AIType[] attackSequence = [];

    /// <summary>
    /// Split returns at least one entry even for a null queue, so queue[0] can be read without a
    /// check.
    /// </summary>
    protected string[] Queue => (Record.killQueue ?? "").Split('|');
    protected bool NeedsFoe => Foe is not { isDead: false, destroyed: false };

    public override void OnStart()
    {
        base.OnStart();
        (CastTime, flag) = (Record.seekEnemyTime, false);
    }

    protected void SetFoe(IBiology? foe) => AiCtrl.FightingCtrl?.Target = foe;

    protected void TakeAim()
    {
        if (HeldWeapon is { } weapon)
            Play(AIAnimType.Attack, WeaponClips.Aiming(Record, weapon));
    }

    protected void ReadCode(string? code)
    {
        attackSequence = KillOrder.Sides(code);
        if (attackSequence.Length == 0)
            GameDebug.LogError("怪物种类不明确，请检查编辑器内是否配置！！！");
    }

    /// <summary>
    /// Order beats distance: with [Friend, Player], a friend 50 away is chosen over a player 5
    /// away. PlayerRole is returned without a life test, so callers check isDead themselves.
    /// </summary>
    protected IBiology? GetNearestHumanBySequence()
    {
        foreach (var side in attackSequence)
            if ((side == AIType.Player ? AIBattle.PlayerRole : (IBiology?)NearestOf(side)) is { } found)
                return found;
        GameDebug.LogError(
            $"怪物的攻击优先级是:{Entry(0)} --> {Entry(1)} --> {Entry(2)},在该序列中没有找到攻击目标，请检查关卡内AI的配置是否有误！！！"
        );
        return null;

        AIType? Entry(int index) => index < attackSequence.Length ? attackSequence[index] : null;
    }

    private AIBase? NearestOf(AIType side)
    {
        if (AIBattle.Registry?.GetAiList(other => IsQuarry(other, side)) is not { } candidates)
            return null;
        // MinBy gives null for an empty list, which sends the search on to the next side.
        var nearest = candidates.MinBy(other => Vector3.Distance(other.aiView.Transform.Position, Transform.Position));
        // Released only after the nearest has been picked, since the pool may hand the list out
        // again.
        ListPool<AIBase>.Release(candidates);
        return nearest;
    }

    // An enemy whose own camp it hunts would otherwise pick itself, the nearest of all, and shoot at nothing.
    private bool IsQuarry(AIBase other, AIType side) =>
        other != ActionOwner
        && other is { isDead: false, destroyed: false }
        && other.aiView.Exists()
        && other.AiInfo.aiType == side
        && (side != AIType.Enemy || Record.targetCampIndexs.HasFlag(other.AiInfo.campIndex));
}
