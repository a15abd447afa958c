/*
 * Multiplies the sufferer's current poison stacks by the rune's last number, afresh at each query,
 * with no event or stored state.
 */
namespace FrameWork.BattleSeal;

/// <summary>More damage for each stack of poison on the sufferer.</summary>
public sealed class Seal_PoisonAttack(IRole owner, SealInfo sealInfo) : SealBase(owner, sealInfo), IChangedPowerPercent
{
    public readonly float percent = ReadLast(sealInfo);

    /// <summary>
    /// 3 stacks at 0.1 give 0.3.
    /// </summary>
    public float GetChangedPowerPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        sufferer.GetElement<SpecialStateElement>()?.GetState(SpecialStateID.Poison) is PoisonSpeicalState poison
            ? poison.num * percent
            : 0;
}
