/*
 * Returns the skill's first number for every bomb chance query, without looking at the hit, the
 * sufferer or stamps already present.
 */
namespace FrameWork.BattleSeal;

/// <summary>A better chance to leave a bomb stamp.</summary>
public sealed class PassiveSkill_Bomb(IRole owner, EquipmentSkillInfo skillInfo)
    : PassiveSkillBase(owner, skillInfo),
        IChangedBombChanceValue
{
    public readonly float percent = PassiveNumbers.Read(skillInfo, 0);

    public float GetChangedBombChanceValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        percent;
}
