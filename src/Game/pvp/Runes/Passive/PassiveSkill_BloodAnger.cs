/*
 * Supplies a constant to the bleeding chance query. The number is read once, when the skill is
 * built, and building fails if the data lists none.
 */
namespace FrameWork.BattleSeal;

/// <summary>A better chance that hits set their victims bleeding.</summary>
public sealed class PassiveSkill_BloodAnger(IRole owner, EquipmentSkillInfo skillInfo)
    : PassiveSkillBase(owner, skillInfo),
        IChangeBloodAngerChanceValue
{
    public readonly float percent = PassiveNumbers.Read(skillInfo, 0);

    public float GetChangedBloodAngerChanceValue(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => percent;
}
