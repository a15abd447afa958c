/*
 * The attacker's Invisible state is looked up when the query is made, so the bonus is lost if that
 * state has already gone by then.
 */
namespace FrameWork.BattleSeal;

/// <summary>Harder hits from hiding.</summary>
public sealed class PassiveSkill_Teleporting(IRole owner, EquipmentSkillInfo skillInfo)
    : PassiveSkillBase(owner, skillInfo),
        IChangedPowerPercent
{
    public readonly float addPercent = PassiveNumbers.Read(skillInfo, 0);

    public float GetChangedPowerPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        attacker.GetElement<SpecialStateElement>()?.ContentState(SpecialStateID.Invisible) == true ? addPercent : 0;
}
