namespace FrameWork.BattleSeal;

/// <summary>A better chance of a critical hit, which the arena never rolls.</summary>
public sealed class PassiveSkill_CriticalHit(IRole owner, EquipmentSkillInfo skillInfo)
    : PassiveSkillBase(owner, skillInfo),
        IChangedCriticalChanceValue
{
    public readonly float percent = PassiveNumbers.Read(skillInfo, 0);

    public float GetChangedCriticalChanceValue(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => percent;
}
