/*
 * Hands the skill's first number unchanged to whoever asks for the charge reduction; no timer is
 * kept here.
 */
namespace FrameWork.BattleSeal;

/// <summary>The active skill charges faster.</summary>
public sealed class PassiveSkill_ReduceCD(IRole owner, EquipmentSkillInfo skillInfo)
    : PassiveSkillBase(owner, skillInfo),
        IChangedReduceSkillCDPercent
{
    public readonly float percent = PassiveNumbers.Read(skillInfo, 0);

    public float ChangedReduceSkillCDPercent() => percent;
}
