/*
 * Gives the ignore-defence skill's power query one fixed number, the same for every sufferer,
 * arrow and hit material.
 */
namespace FrameWork.BattleSeal;

/// <summary>Strengthens the skill that shoots through defence.</summary>
public sealed class Seal_IgnoreDefenseSkill(IRole owner, SealInfo sealInfo)
    : SealBase(owner, sealInfo),
        IChangeIgnoreDefenseSkillPowerPercent
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) => percent;
}
