/*
 * Returns one fixed power share whatever the hit; the number comes through ReadLast, not from a
 * set place.
 */
namespace FrameWork.BattleSeal;

/// <summary>Adds to the power of every hit.</summary>
public sealed class Seal_AddDamage(IRole owner, SealInfo sealInfo) : SealBase(owner, sealInfo), IChangedPowerPercent
{
    public readonly float percent = ReadLast(sealInfo);

    public float GetChangedPowerPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        percent;
}
