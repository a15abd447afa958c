/*
 * Supplies the skill's first number to the rebirth shield query. It makes no subscription of its
 * own, so Dispose only runs the base's.
 */
namespace FrameWork.BattleSeal;

/// <summary>A larger shield at birth and rebirth.</summary>
public sealed class PassiveSkill_Shield(IRole owner, EquipmentSkillInfo skillInfo)
    : PassiveSkillBase(owner, skillInfo),
        IChangedRebirthShieldPercent
{
    public readonly float percent = PassiveNumbers.Read(skillInfo, 0);

    public float GetChangedRebirthShieldPercent() => percent;

    public override void Dispose() => base.Dispose();
}
