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

    public GVEAIBossBase() { }

    public GVEAIBossBase(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) { }

    /// <summary>Bosses are never paralysed.</summary>
    public override void AfterInitData() => GetElement<SpecialStateElement>()?.AddIgnoreState(SpecialStateID.Shock);

    public virtual void JudgeSkill() { }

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
