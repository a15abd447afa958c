/*
 * Picks one of two numbers for the limb power query: a head hit takes the first, any other
 * material the second. The second goes out with its stored sign; nothing here negates it.
 */
namespace FrameWork.BattleSeal;

/// <summary>Head hits and body hits weigh differently.</summary>
public sealed class PassiveSkill_AddDamage(IRole owner, EquipmentSkillInfo skillInfo)
    : PassiveSkillBase(owner, skillInfo),
        IChangedLimbPowerPercent
{
    public readonly float addPercent = PassiveNumbers.Read(skillInfo, 0);
    public readonly float subPercent = PassiveNumbers.Read(skillInfo, 1);

    public float GetChangedLimbPowerPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        hitMaterial == HitMaterial.Head ? addPercent : subPercent;
}
