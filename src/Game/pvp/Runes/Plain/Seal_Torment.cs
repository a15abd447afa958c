namespace FrameWork.BattleSeal;

/// <summary>Adds power to every hit but a head hit.</summary>
public sealed class Seal_Torment(IRole owner, SealInfo sealInfo) : SealBase(owner, sealInfo), IChangedLimbPowerPercent
{
    public readonly float addPercent = Read(sealInfo, 0);

    public float GetChangedLimbPowerPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        hitMaterial == HitMaterial.Head ? 0 : addPercent;
}
