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
        attackSequence = ai.AiInfo.killQueue switch
        {
            "1" => [AIType.Player],
            "2" => [AIType.Friend, AIType.Player],
            "3" => [AIType.Neutral, AIType.Friend, AIType.Player],
            "4" => [AIType.Enemy],
            "5" => [AIType.Enemy, AIType.Player],
            "6" => [AIType.Neutral, AIType.Player],
            "7" => [AIType.Enemy, AIType.Friend],
            "8" => [AIType.Friend],
            _ => [],
        };
        if (attackSequence.Length == 0)
            GameDebug.LogError($"'{ai.AiInfo.killQueue}' is not a kill order");
        if (ai.AiCtrl?.FightingCtrl is not { } fighting)
            return;
        if (fighting.Target is not { isDead: false, destroyed: false })
            fighting.Target = GetNearestHumanBySequence();
        if (fighting.Target is Role)
            SetFirstAttackAI();
    }

    public IBiology? GetNearestHumanBySequence()
    {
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

    public AIBase? GetNearestObj(List<AIBase> list) =>
        list.Where(IsPresent).MinBy(other => Vector3.Distance(Body.Position, other.aiView!.Transform.Position));

    /// <summary>The falcon guards the player against the first who attacks him.</summary>
    public void SetFirstAttackAI()
    {
        if (LevelWorld.Registry is not { FirstAttackAI: null or { isDead: true } } registry || ai.AiInfo.isBoss)
            return;
        if (LevelWorld.PlayerRole?.ContainBuff(BuffID.FalconProtection) != true)
            return;
        if (
            BattleController.Instance.CurrentController == LevelWorld.Story
            && LevelWorld.Story.Mission?.modeType == ModeType.BossGovern
        )
            return;
        registry.FirstAttackAI = ai;
        EventCenter.Dispatch(ConstKey.Event_FalconProtection);
    }

    private bool IsQuarry(AIBase other, AIType side) =>
        other != ai
        && other.AiInfo.aiType == side
        && (side != AIType.Enemy || other.AiInfo.targetCampIndexs.HasFlag(other.AiInfo.campIndex));
}
