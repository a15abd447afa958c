/*
 * Picks a target for a character with a skill and uses the skill. Do first lets SeakTargetFunc
 * store a target in the character's FightingCtrl, then calls UseSkill, which is passed no target.
 * The action completes in the same call, with or without a skill.
 */
namespace Game;

/// <summary>Uses the character's skill on the first target that its kill order finds.</summary>
public sealed class NPCUseSkill : NPCActionBase
{
    public AIType[] attackSequence = [];

    public override void Do(object[] args)
    {
        if (ai is ISkill skilled)
        {
            SeakTargetFunc();
            skilled.UseSkill();
        }
        else
            GameDebug.LogError($"{Body.Name} has no skill to use");
        ActionDone();
    }

    public void SeakTargetFunc()
    {
        attackSequence = AIBehaviorTree.KillOrder.Sides(ai.AiInfo.killQueue);
        if (attackSequence.Length == 0)
            GameDebug.LogError($"'{ai.AiInfo.killQueue}' is not a kill order");
        if (ai.AiCtrl?.FightingCtrl is not { } fighting)
            return;
        // A living target is kept, whatever the kill order says. The search replaces one that is
        // missing, dead or destroyed, and leaves null if it finds nobody.
        if (fighting.Target is not { isDead: false, destroyed: false })
            fighting.Target = GetNearestHumanBySequence();
        if (fighting.Target is Role)
            SetFirstAttackAI();
    }

    public IBiology? GetNearestHumanBySequence()
    {
        // The order of sides outranks distance: the first side that has anyone supplies the
        // target, even if someone of a later side stands closer.
        foreach (var side in attackSequence)
        {
            IBiology? target =
                side == AIType.Player
                    ? LevelWorld.PlayerRole
                    : GetNearestObj(LevelWorld.Characters(other => IsQuarry(other, side)));
            if (target is not null)
                return target;
        }
        GameDebug.LogError("No target among " + string.Join(", ", attackSequence));
        return null;
    }

    /// <summary>
    /// Gives null for an empty list, which sends the search on to the next side.
    /// </summary>
    public AIBase? GetNearestObj(List<AIBase> list) =>
        list.Where(IsPresent).MinBy(other => Vector3.Distance(Body.Position, other.aiView!.Transform.Position));

    /// <summary>The falcon guards the player against the first who attacks him.</summary>
    public void SetFirstAttackAI() => AIBattle.NoteAttackOnPlayer(ai);

    private bool IsQuarry(AIBase other, AIType side) =>
        other != ai
        && other.AiInfo.aiType == side
        && (side != AIType.Enemy || other.AiInfo.targetCampIndexs.HasFlag(other.AiInfo.campIndex));
}
