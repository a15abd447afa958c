namespace Game.Monster.AI;

/// <summary>A co-op boss: its skills come by the share of health it has left, each once.</summary>
public class GVEAIBossBase : GVEAIBase
{
    public enum BossAttackType
    {
        None = 0,
        Normal = 1,
        Skill = 2,
    }

    public MagickaMonsterSkillData? currentSkillData;
    public BossAttackType currentAttackType = BossAttackType.None;

    /// <summary>The action items of the boss's own cycle, by id, from its record's first parameter.</summary>
    public string[] skillMoveItemArray = [];
    public int skillMoveIndex;

    public GVEAIBossBase() { }

    public GVEAIBossBase(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) { }

    /// <summary>Bosses are never paralysed.</summary>
    public override void AfterInitData() => GetElement<SpecialStateElement>()?.AddIgnoreState(SpecialStateID.Shock);

    public override bool IgnorePuppetDead() => true;

    public virtual void JudgeSkill() { }

    /// <summary>The record's parameters, split at '_'.</summary>
    protected string[] CycleParam(int index) =>
        gveAIInfo.editorInfo?.aiParams is { } all && all.Count > index ? all[index].Split('_') : [];

    /// <summary>Takes the next action item of the cycle, wrapping round, and starts its route from the beginning.</summary>
    public void SwitchActionItem()
    {
        if (skillMoveItemArray.Length == 0)
            return;
        var id = Util.ToInt(skillMoveItemArray[skillMoveIndex]);
        skillMoveIndex = (skillMoveIndex + 1) % skillMoveItemArray.Length;
        if (Coop.gveLevel?.gveLevelInfo?.FindRoute(id) is { } route)
            gveAIInfo.actionItem = route;
        else
            Log.Error($"The boss's cycle names action item {id}, which its level lacks.");
        AiCtrl?.BehavCtrl?.BTGlobalData.moveIndex = 0;
    }

    /// <summary>The next action item of the cycle, with the boss standing at its first point.</summary>
    public void MovePos()
    {
        SwitchActionItem();
        if (aiView.Exists() && gveAIInfo.actionItem is { points: [var first, ..] })
        {
            AiCtrl?.MoveCtrl?.navMeshAgent?.Warp(first.position);
            aiView.Transform.Position = first.position;
        }
    }

    public virtual void SwitchAttackType(BossAttackType type) => currentAttackType = type;

    /// <summary>The first skill whose health band holds the boss now; it is used up. None once the battle is over.</summary>
    public MagickaMonsterSkillData? HpJudgeSkill(MagickaMonsterSkillData?[]? rows)
    {
        if (Coop.gameIsEnd || rows is null)
            return null;
        var max = battleRoleInfo.GetMaxHp();
        for (var i = 0; i < rows.Length; i++)
            if (rows[i] is { } row && row.property1 * max < hp && hp <= row.property2 * max)
            {
                rows[i] = null;
                return row;
            }
        return null;
    }
}
