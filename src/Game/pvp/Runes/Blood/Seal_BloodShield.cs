/*
 * Gives its number only while the attacker's own state element holds BloodAnger; an attacker
 * without that element counts as not bleeding and gives 0.
 */
namespace FrameWork.BattleSeal;

/// <summary>Less hurt from an attacker who is bleeding.</summary>
public sealed class Seal_BloodShield(IRole owner, SealInfo sealInfo) : SealBase(owner, sealInfo), IChangedHurtPercent
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedHurtPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        attacker.GetElement<SpecialStateElement>()?.ContentState(SpecialStateID.BloodAnger) == true ? percent : 0;
}
