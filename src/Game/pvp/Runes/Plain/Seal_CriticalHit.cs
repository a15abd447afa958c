/*
 * Answers the critical-strength query with a constant and does not itself check that the hit is
 * critical.
 */
namespace FrameWork.BattleSeal;

/// <summary>Makes critical hits stronger.</summary>
public sealed class Seal_CriticalHit(IRole owner, SealInfo sealInfo)
    : SealBase(owner, sealInfo),
        IChangedCriticalPercent
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedCriticalPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        percent;
}
