namespace FrameWork.BattleSeal;

/// <summary>More defence while the active skill stands charged and ready.</summary>
public sealed class PassiveSkill_AddDefense(IRole owner, EquipmentSkillInfo skillInfo)
    : PassiveSkillBase(owner, skillInfo),
        IChangedDynamicDefensePercent
{
    public readonly float percent = PassiveNumbers.Read(skillInfo, 0);

    public float GetChangedDefensePercent() =>
        owner.GetElement<PVPSkillElementBase>() is { canUse: true } ? percent : 0;
}
