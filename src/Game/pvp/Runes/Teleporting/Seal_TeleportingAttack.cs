/*
 * Returns percent as extra power while the attacker has the Invisible state, and 0 otherwise.
 */
namespace FrameWork.BattleSeal;

/// <summary>Harder hits from hiding.</summary>
public sealed class Seal_TeleportingAttack(IRole owner, SealInfo sealInfo)
    : SealBase(owner, sealInfo),
        IChangedPowerPercent
{
    public readonly float percent = ReadLast(sealInfo);

    /// <summary>
    /// An attacker without a SpecialStateElement yields null, which is not true, so it gets 0.
    /// </summary>
    public float GetChangedPowerPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        attacker.GetElement<SpecialStateElement>()?.ContentState(SpecialStateID.Invisible) == true ? percent : 0;
}
