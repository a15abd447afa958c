namespace FrameWork.BattleSeal;

/// <summary>A shorter shot interval; the arena takes the interval from runes alone.</summary>
public sealed class PassiveSkill_FastFire(IRole owner, EquipmentSkillInfo skillInfo)
    : PassiveSkillBase(owner, skillInfo),
        IChangedShotIntervalPercent
{
    public readonly float percent = PassiveNumbers.Read(skillInfo, 0);

    public float GetChangedShotIntervalPercent() => percent;
}
